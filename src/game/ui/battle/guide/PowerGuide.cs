/*
 * Demonstrates the power slider until it is told to stop. ShowPowerSliderAnim activates the node,
 * swings the hand with a looping tween and starts two endless routines, one for the slider and one
 * for the arrows. HidePowerSliderAnim must end all three, since none ends by itself.
 * GuideProcessor hides the hint as soon as it hears of a power above 0.
 */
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

    private readonly PowerSlider Slider;
    private readonly Label GuideTextGo;
    private readonly Node GuideImageTrans =
        new Node("Hand").With(Kit.Icon("hand", 112).Configure(icon => icon.Rotation = -100));

    private readonly Column DropDownGo = new(Spacing.Small) { Pivot = Align.Top, Position = new Vector2(-214, -70) };

    /// <param name="instruction">The label that tells the player what to do next.</param>
    public PowerGuide(PowerSlider slider, Label instruction)
    {
        (Slider, GuideTextGo) = (slider, instruction);
        (Active, Scale) = (false, new Vector2(HudLayout.Side, 1));
        AddRange([GuideImageTrans, DropDownGo.With(Enumerable.Range(0, 4).Select(_ => Kit.Icon("arrow-down", 64)))]);
    }

    /// <summary>
    /// Hiding does not reset this, so it tells whether the hint was ever shown, not whether it is
    /// showing.
    /// </summary>
    public bool AnimPlayed { get; private set; }

    public void ShowPowerSliderAnim()
    {
        AnimPlayed = Active = true;
        Position = HudLayout.Place(372, Slider.ScreenPointOf(0).Y);
        GuideTextGo.SetTerm("Hud_GuidePower");
        GuideImageTrans.X = HandRestX;
        GuideImageTrans.MoveXTo(HandSwingX, 0.7f, Ease.Linear).Loop(yoyo: true);
        Run(DoPowerSliderAnim);
        Run(DropDownAnim);
    }

    public void HidePowerSliderAnim()
    {
        StopRoutines();
        GuideImageTrans.StopTweens();
        Active = false;
    }

    private async Task DoPowerSliderAnim(Routine routine)
    {
        // The steps run from 0 to 9, so the pull goes 0, 0.08 and so on up to 0.72, then snaps
        // back to 0. One round takes 10 × 250 ms, or 2.5 seconds.
        for (var step = 0; ; step = (step + 1) % PullSteps)
        {
            // Leaves the slider alone while the player drags it. No event is dispatched, so
            // listeners do not take the demonstration for a real pull.
            if (!Slider.isDraging) Slider.UpdateValue(DeepestPull * step / PullSteps, dispatchEvent: false);
            await routine.Delay(PullStepMs);
        }
    }

    private async Task DropDownAnim(Routine routine)
    {
        while (true)
        {
            // The first arrow stays visible throughout. A round lasts 260 ms of rest plus 320 ms
            // for each of the four arrows, 1540 ms in all.
            foreach (var arrow in DropDownGo.Children.Skip(1)) arrow.Active = false;
            await routine.Delay(ArrowRestMs);
            foreach (var arrow in DropDownGo.Children)
            {
                arrow.Active = true;
                await routine.Delay(ArrowMs);
            }
        }
    }
}
