namespace Tavrino.UI.Battle;

/// <summary>
/// The tutorial's hint for the power slider: a pointing hand, falling arrows and a slider that pulls itself.
/// </summary>
public sealed class PowerGuide : Node
{
    private const int PullSteps = 10;
    private const float DeepestPull = 0.8f;
    private const int PullStepMs = 250;
    private const int ArrowMs = 320;
    private const int ArrowRestMs = 260;
    private const float HandRestX = -130;
    private const float HandSwingX = -200;

    private readonly PowerSlider slider;
    private readonly Label instruction;
    private readonly Node hand = new Node("Hand").With(Kit.Icon("hand", 112).Configure(icon => icon.Rotation = -100));
    private readonly Column arrows = new(Spacing.Small) { Pivot = Align.Top, Position = new Vector2(-214, -70) };

    /// <param name="instruction">The label that tells the player what to do next.</param>
    public PowerGuide(PowerSlider slider, Label instruction)
    {
        (this.slider, this.instruction) = (slider, instruction);
        (Active, Scale) = (false, new Vector2(HudLayout.Side, 1));
        AddRange([hand, arrows.With(Enumerable.Range(0, 4).Select(_ => Kit.Icon("arrow-down", 64)))]);
    }

    public bool AnimPlayed { get; private set; }

    public void ShowPowerSliderAnim()
    {
        AnimPlayed = Active = true;
        Position = HudLayout.Place(372, slider.ScreenPointOf(0).Y);
        instruction.SetTerm("Hud_GuidePower");
        hand.X = HandRestX;
        hand.MoveXTo(HandSwingX, 0.7f, Ease.Linear).Loop(yoyo: true);
        Run(DoPowerSliderAnim);
        Run(DropDownAnim);
    }

    public void HidePowerSliderAnim()
    {
        StopRoutines();
        hand.StopTweens();
        Active = false;
    }

    private async Task DoPowerSliderAnim(Routine routine)
    {
        for (var step = 0; ; step = (step + 1) % PullSteps)
        {
            if (!slider.IsHeld) slider.UpdateValue(DeepestPull * step / PullSteps, dispatchEvent: false);
            await routine.Delay(PullStepMs);
        }
    }

    private async Task DropDownAnim(Routine routine)
    {
        while (true)
        {
            foreach (var arrow in arrows.Children.Skip(1)) arrow.Active = false;
            await routine.Delay(ArrowRestMs);
            foreach (var arrow in arrows.Children)
            {
                arrow.Active = true;
                await routine.Delay(ArrowMs);
            }
        }
    }
}
