/*
 * Pops a medal with the run's length, holds it, then lets it rise and fade. PlayComboFx sets the
 * number, chooses the particles and the sound, activates the node and hands over to Stamp for the
 * motion. When the motion ends, the AnimationTrigger on this node tells its listeners; the node
 * does not deactivate itself.
 */
namespace Tavrino.UI.Effect;

/// <summary>A medal that stamps the length of a run of pots over the table, more festive as the run grows.</summary>
[Template("FX_Combo")]
public sealed class ComboEffect : Node
{
    private const int FirstSound = 2;
    /// <summary>
    /// The clip table runs from index 0 to 8, where 0, 1 and 2 all give Audio_Combo_2; a run of 12
    /// is clamped to 8.
    /// </summary>
    private const int LastSound = 8;
    private const int SparkFrom = 3;
    private const int ConfettiFrom = 4;

    /// <summary>By the length of the run.</summary>
    private static readonly string[] audioClips =
        [.. Enumerable.Range(0, LastSound + 1).Select(count => $"Audio_Combo_{Math.Max(count, FirstSound)}")];

    private readonly Node medal;
    private readonly AnimationTrigger end = new();

    public ComboEffect()
    {
        // The label and both emitters come from property initialisers, which run before this body.
        medal = new Node
        {
            Kit.Glow(360, Palette.Sunlight.WithAlpha(0.6f)),
            new Picture("fx/burst", 190).Spinning(secondsPerTurn: 14),
            label,
            Kit.Text("Combo_Title", Typography.Display(50, Palette.Coral)).At(0, -78),
        };
        Add(new Node { spark, confetti, medal }.At(0, 330));
        Add(end);
    }

    public Label label { get; } = new(Typography.Gold(84) with { Outline = Palette.Coral.Outline }) { Y = 5 };

    public Emitter spark { get; } = new("fx/streak")
    {
        Active = false,
        Burst = 22,
        Radius = 70,
        Speed = (380, 820),
        Drag = 4,
        Lifetime = (0.4f, 0.7f),
        ParticleSize = (60, 110),
        FacesMotion = true,
        Colours = [Colour.White, Palette.Honey.Highlight, Palette.Honey.Base],
    };

    public Emitter confetti { get; } = Kit.Confetti(44, 900)
        .Configure(paper => (paper.Active, paper.Lifetime) = (false, (0.9f, 1.3f)));

    /// <summary>
    /// A run of 2 shows the medal alone, 3 adds streaks, and 4 or more adds confetti too.
    /// </summary>
    public void PlayComboFx(int count)
    {
        label.Text = $"{count}";
        (spark.Active, confetti.Active) = (count >= SparkFrom, count >= ConfettiFrom);
        AudioManager.PlayAudio(audioClips[Math.Clamp(count, 0, audioClips.Length - 1)]);
        Active = true;
        Stamp();
    }

    private void Stamp()
    {
        // A new run may arrive mid-stamp, so old tweens stop and the medal's animated values are
        // reset before the next sequence.
        StopTweens();
        (medal.Zoom, medal.Rotation, medal.Alpha, medal.Y) = (0, 30, 1, 0);
        // The trigger fires after 0.3 + 0.75 + 0.25 = 1.3 seconds.
        this.Sequence()
            .Then(medal.ScaleTo(1, 0.3f, Ease.OutBack))
            .With(medal.RotateTo(6, 0.3f, Ease.OutBack))
            .Wait(0.75f)
            .Then(medal.MoveYTo(60, 0.25f, Ease.InQuad))
            .With(medal.FadeTo(0, 0.25f, Ease.InQuad))
            .OnComplete(end.OnAnimationTrigger);
    }
}
