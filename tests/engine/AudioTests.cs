namespace Marvolen.Tests.Engine;

public sealed class AudioTests
{
    [Fact]
    public void Many_sounds_at_once_are_heard_without_clipping_and_end_with_their_nodes()
    {
        var mixer = new Mixer();
        using var rig = new Rig(configure: options => options with { Mixer = mixer });
        var sound = rig.Host.Catalogue.Load<Sound>("Audio_Battle_Pocket");
        rig.RunInRealTimeUntil(() => sound.Prefetch().IsCompleted);
        var holder = rig.Root.Add(new Node());
        for (var i = 0; i < 10; i++) holder.Add(new Speaker { Loop = true }).Play(sound);

        float PeakOfNextSecond()
        {
            var output = new Vector2[Mixer.SampleRate];
            mixer.Render(output);
            return output.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        }

        Assert.InRange(PeakOfNextSecond(), 0.75f, 1);
        holder.Destroy();
        PeakOfNextSecond();
        Assert.Equal(0, PeakOfNextSecond());
    }
}
