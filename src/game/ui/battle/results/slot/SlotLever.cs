/*
 * Draws a slot machine arm with a knob and blinks three arrows beside it until it is pulled. The
 * constructor builds the parts, poses the arm upright and starts the blinking, in which three
 * frame methods schedule one another in a ring through Blink. Pull ends that ring and plays the
 * swing down and back, each step of it drawn by Swing.
 */
namespace Tavrino.UI.Settlement;

/// <summary>The slot machine's arm, and the arrows that invite a pull.</summary>
public sealed class SlotLever : TapButton
{
    private const float ArmLength = 180;
    private const float BlinkSeconds = 0.3f;

    private static readonly Colour _color1 = Colour.White.WithAlpha(0.33f);
    private static readonly Colour _color2 = Colour.White.WithAlpha(0.66f);
    private static readonly Colour _color3 = Colour.White;

    private readonly Picture arm = new("results/slot-lever") { Pivot = Align.Bottom };
    private readonly Picture knob = new("results/slot-knob");
    private readonly Column SwitchGuide = new(-6);
    private readonly Picture[] _guideImages = [Arrow(), Arrow(), Arrow()];

    public SlotLever(Action onClick)
        : base(onClick)
    {
        (Name, Size) = ("Lever", new Vector2(90, 2 * ArmLength + 80));
        AddRange([SwitchGuide.With(_guideImages).At(8, -126), arm, knob]);
        Swing(0);
        GuideAnim1();
    }

    public void Pull()
    {
        SwitchGuide.StopTweens();
        SwitchGuide.Active = false;
        // OutBack overshoots its end, so the angle dips below 0 before it settles; the Math.Abs in
        // Swing keeps the knob growing there too.
        this.Sequence()
            .Then(this.Animate(0, 150, 0.3f, Swing, Ease.InQuad))
            .Then(this.Animate(150, 0, 0.6f, Swing, Ease.OutBack));
    }

    private static Picture Arrow() => Kit.Icon("arrow-down", 40);

    /// <summary>
    /// Full white sits on the third arrow here, then on the first, then on the second, so the light
    /// keeps running in one direction; a round takes 0.9 seconds.
    /// </summary>
    private void GuideAnim1() => Blink([_color1, _color2, _color3], next: GuideAnim2);

    private void GuideAnim2() => Blink([_color3, _color1, _color2], next: GuideAnim3);

    private void GuideAnim3() => Blink([_color2, _color3, _color1], next: GuideAnim1);

    private void Blink(Colour[] colours, Action next)
    {
        foreach (var (arrow, colour) in _guideImages.Zip(colours)) arrow.Tint = colour;
        SwitchGuide.After(BlinkSeconds, next);
    }

    /// <summary>The arm swings towards the player, so it shortens as its knob grows.</summary>
    private void Swing(float degrees)
    {
        // SinCosPi counts in half turns, hence the 180. At 0 degrees the knob stands at 180; at
        // 150 the cosine of -0.87 puts it at about -156, flips the arm below its pivot and zooms
        // the knob to 1.15.
        var (sin, cos) = float.SinCosPi(degrees / 180);
        arm.Scale = new Vector2(1, cos * ArmLength / arm.Height);
        (knob.Y, knob.Zoom) = (cos * ArmLength, 1 + 0.3f * Math.Abs(sin));
    }
}
