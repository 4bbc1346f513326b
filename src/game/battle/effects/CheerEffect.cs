
/*
 * Plays a praise sign with sparks through a fixed sequence of entering, holding and leaving, 1.45
 * seconds in all. The two factories differ in artwork, height and the pair of functions that pose
 * the sign. Being enabled starts the sequence, and its last step fires the trigger, which
 * BattleFxPlayer awaits before it returns the effect to the pool.
 */
using Tavrino.UI.Effect;

namespace Tavrino.PlayCore.Effects;

/// <summary>A word of praise for several balls in one shot. It plays whenever it is shown.</summary>
public sealed class CheerEffect : Node
{
    public const string Amazing = "FX_Amazing";
    public const string Excellent = "FX_Excellent";

    private const float EnterSeconds = 0.35f;
    private const float HoldSeconds = 0.85f;
    private const float LeaveSeconds = 0.25f;
    /// <summary>
    /// The ribbon travels from -850 to 0 on its way in, slightly overshooting, and from 0 to 850 on
    /// its way out.
    /// </summary>
    private const float SweepUnits = 850;

    private readonly Node sign;
    private readonly Action<Node, float> enter;
    private readonly Action<Node, float> leave;
    private readonly AnimationTrigger trigger = new();

    /// <param name="enter">Poses the sign at a share of its way in.</param>
    /// <param name="leave">Poses it at a share of its way out.</param>
    private CheerEffect(float height, Node sign, Emitter sparks, Action<Node, float> enter, Action<Node, float> leave)
    {
        (this.sign, this.enter, this.leave) = (sign, enter, leave);
        AddRange([new Node { Y = height, Zoom = 0.8f }.With(sparks, sign), trigger]);
    }

    /// <summary>A ribbon that sweeps across the table.</summary>
    [Template(Amazing)]
    public static CheerEffect ForTwoBalls() => new(
        height: -70,
        new Picture("battle/praise/amazing").With(
            Word("Battle_Amazing", Palette.Lagoon).Configure(word => word.ArchRadius = 900).At(0, 8)),
        Sparks("fx/sparkle", [Colour.White, Palette.Lagoon.Highlight]),
        enter: (sign, t) => sign.X = (Ease.OutBack.At(t) - 1) * SweepUnits,
        leave: (sign, t) => sign.X = Ease.InCubic.At(t) * SweepUnits);

    /// <summary>A starred burst that is stamped onto the table.</summary>
    [Template(Excellent)]
    public static CheerEffect ForThreeBallsOrMore() => new(
        height: -90,
        new Picture("battle/praise/excellent").With(Word("Battle_Excellent", Palette.Berry).At(0, -6)),
        Sparks("fx/star", Palette.Festive),
        enter: (sign, t) => Stamp(sign, Ease.OutBack.At(t), alpha: t * 3),
        leave: (sign, t) => Stamp(sign, 1 - t * 0.3f, alpha: 1 - t));

    protected override void OnEnable()
    {
        // A pooled sign still has the pose in which it last left, so it is put at its starting
        // pose before the first tween step.
        enter(sign, 0);
        // Time runs linearly here because the pose functions do their own easing.
        this.Sequence()
            .Then(this.Animate(EnterSeconds, t => enter(sign, t), Ease.Linear))
            .Wait(HoldSeconds)
            .Then(this.Animate(LeaveSeconds, t => leave(sign, t), Ease.Linear))
            .Call(trigger.OnAnimationTrigger);
    }

    /// <summary>
    /// Stops a sequence cut short by an early return, so that it cannot fire the trigger during a
    /// later loan.
    /// </summary>
    protected override void OnDisable() => StopTweens();

    /// <summary>
    /// Landing 0 is large and tilted, at zoom 2.2 and -14 degrees; landing 1 is at rest, at zoom 1
    /// and 4 degrees. Leaving ends at landing 0.7, which is zoom 1.36 and -1.4 degrees, with alpha
    /// 0.
    /// </summary>
    private static void Stamp(Node sign, float landing, float alpha)
    {
        sign.Zoom = float.Lerp(2.2f, 1, landing);
        sign.Rotation = float.Lerp(-14, 4, landing);
        sign.Alpha = alpha;
    }

    private static Label Word(string term, Hue hue) =>
        Label.OfTerm(term, Typography.Display(72, hue)).Configure(word => word.MaxWidth = 380);

    private static Emitter Sparks(string sprite, Colour[] colours) => new(sprite)
    {
        Size = new Vector2(380, 60),
        Rate = 70,
        Duration = 0.6f,
        Speed = (220, 520),
        Drag = 2.2f,
        Lifetime = (0.5f, 0.8f),
        ParticleSize = (22, 48),
        Spin = (-160, 160),
        Colours = colours,
    };
}
