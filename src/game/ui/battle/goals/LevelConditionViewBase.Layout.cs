/*
 * Builds the dimmer and the dialog of the goals pop-up and moves them. The dialog starts at
 * -OffScreen, Slide brings it to startPos at 0, and hiding takes it on to hidePos at OffScreen, so
 * it crosses the screen in one direction.
 */
namespace Tavrino.UI.Battle;

public abstract partial class LevelConditionViewBase
{
    private const float OffScreen = Screen.Width * 0.01f * Screen.WorldUnit;

    private readonly Box dimmer = new(Palette.Night.WithAlpha(0.62f)) { Stretch = Axes.Both, Alpha = 0 };
    private readonly Dialog bgRect;
    private readonly Vector2 startPos;
    private readonly Vector2 hidePos;

    protected LevelConditionViewBase(string titleTerm, Hue hue, string emblem)
    {
        bgRect = new Dialog(titleTerm, crest: Kit.Crest(Kit.Icon(emblem, 170)), hue: hue) { X = -OffScreen };
        (startPos, hidePos) = (bgRect.Position with { X = 0 }, bgRect.Position with { X = OffScreen });
        bgRect.Add(conditionItemLayout);
    }

    protected Column conditionItemLayout { get; } = new(Spacing.Small);

    protected override Node Build() => new Node { Stretch = Axes.Both }.With(dimmer, bgRect);

    protected override Node BuildBackdrop() => new Button(OnBgClick);

    /// <summary>
    /// Fades the dimmer alongside but returns only the dialog's tween, so whoever awaits it or
    /// hooks its completion follows the move.
    /// </summary>
    private Tween Slide(Vector2 place, float dimming, float seconds)
    {
        dimmer.FadeTo(dimming, seconds);
        return bgRect.MoveTo(place, seconds, Ease.OutSine);
    }
}
