namespace Tavrino.UI.Battle;

public sealed partial class GuideBattlePanel
{
    private readonly Label instruction = Kit.Paragraph("Hud_GuideAim", Typography.Light, width: 220);

    public PowerGuide powerGuide => field ??= new PowerGuide(powerSlider, instruction);

    /// <summary>The aiming hint. It passes above the cue ball, so that copying it turns the cue left.</summary>
    public Node fingerTrans { get; } =
        new Node("Finger") { Y = 220, Active = false }.With(Kit.Icon("hand", 112).At(11, -48));

    protected override IEnumerable<Node> BuildContent()
    {
        pauseButton.Active = false;
        fingerTrans.X = HudLayout.Plaque.X;
        var skipButton = Kit.SecondaryButton("Hud_Skip", OnSkipGuideButtonClick, new Vector2(150, 64));
        skipButton.Position = HudLayout.Place(-276, 610);
        return [HudLayout.PlaqueWith(instruction.At(0, 4)), skipButton, fingerTrans, powerGuide];
    }
}
