/*
 * Checks the mixer's output for loudness and silence, and the length that a sound reports before
 * it is decoded. Prefetching runs in real time, so both tests wait for it through the rig.
 */
namespace Marvolen.Tests.Engine;

public sealed class AudioTests
{
    /// <summary>
    /// About 0.046 s, the most by which the two lengths may differ.
    /// </summary>
    private const double BlockSeconds = 2048.0 / 44100;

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

        // Ten copies of one sound add up, so the peak must come out loud yet within full scale,
        // which is 1.
        Assert.InRange(PeakOfNextSecond(), 0.75f, 1);
        holder.Destroy();
        // The second right after the destruction is rendered and thrown away, as it may still
        // carry sound; the one after it must be silent.
        PeakOfNextSecond();
        Assert.Equal(0, PeakOfNextSecond());
    }

    [Fact]
    public void Without_a_decoder_every_sound_knows_its_length_within_a_block()
    {
        using var rig = new Rig();
        var files = Directory.GetFiles(rig.Host.Catalogue.PathOf("audio"));
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // This instance is decoded, while the one made in the assertion is fresh and must know
            // its length without that.
            var decoded = Sound.FromFile(file);
            rig.RunInRealTimeUntil(() => decoded.Prefetch().IsCompleted);

            // The decoder hands out a little of the last block beyond the end that the last page marks.
            Assert.Equal(decoded.Seconds, Sound.FromFile(file).Seconds, tolerance: BlockSeconds);
        }
    }
}
