namespace Tavrino.UI.Settlement;

/// <summary>The slot machine's arm, and the arrows that invite a pull.</summary>
public sealed class SlotLever : TapButton
{
    private const float ArmLength = 180;
    private const float BlinkSeconds = 0.3f;

    private static readonly float[] GuideAlphas = [0.33f, 0.66f, 1];

    private readonly Picture arm = new("results/slot-lever") { Pivot = Align.Bottom };
    private readonly Picture knob = new("results/slot-knob");
    private readonly Column SwitchGuide = new(-6);

    public SlotLever(Action onClick)
        : base(onClick)
    {
        (Name, Size) = ("Lever", new Vector2(90, 2 * ArmLength + 80));
        SwitchGuide.AddRange(GuideAlphas.Select(_ => Kit.Icon("arrow-down", 40)));
        AddRange([SwitchGuide.At(8, -126), arm, knob]);
        Swing(0);
    }

    public void Pull()
    {
        SwitchGuide.Active = false;
        this.Sequence()
            .Then(this.Animate(0, 150, 0.3f, Swing, Ease.InQuad))
            .Then(this.Animate(150, 0, 0.6f, Swing, Ease.OutBack));
    }

    protected override void OnUpdate(float deltaTime)
    {
        var (arrows, beat) = (SwitchGuide.Children, (int)(Host.Time / BlinkSeconds));
        for (var i = 0; i < arrows.Count; i++) arrows[(i + beat) % arrows.Count].Alpha = GuideAlphas[i];
    }

    /// <summary>The arm swings towards the player, so it shortens as its knob grows.</summary>
    private void Swing(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        arm.Scale = new Vector2(1, cos * ArmLength / arm.Height);
        (knob.Y, knob.Zoom) = (cos * ArmLength, 1 + 0.3f * Math.Abs(sin));
    }
}
