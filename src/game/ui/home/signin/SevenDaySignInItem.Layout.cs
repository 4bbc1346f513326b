/*
 * Builds the card's title, its showcase of gifts and the two masks that mark its state. The
 * constructor fixes the width and the resting hue. RefreshSignInState then makes each mask when it
 * is first needed, switches it on or off from there on, and ends with ShowState.
 */
namespace Tavrino.UI.Home;

public sealed partial class SevenDaySignInItem
{
    private const float ItemZoom = 0.76f;
    private const float Border = 9;

    private readonly Row itemLayout = new(Spacing.Large);
    private readonly Showcase showcase;
    private readonly Hue restingHue;

    /// <param name="isGrand">The last day's card, which is as wide as a row of the others.</param>
    public SevenDaySignInItem(int day, bool isGrand)
        : base(Skin.Card, Border, gap: 0)
    {
        (this.day, restingHue) = (day, isGrand ? Palette.Berry : Palette.Lagoon);
        var titleText = Add(Kit.Text("SignIn_Day", Typography.Strong.Sized(26), ("value", day)));
        (titleText.Height, titleText.Y) = (34, 3);
        // The border is taken off on both sides: an ordinary card of 166 leaves 166 - 2 * 9 = 148
        // for the showcase.
        var width = isGrand ? Spacing.ContentWidth : 166;
        showcase = Add(new Showcase(restingHue, width - 2 * Border, 122) { itemLayout });
    }

    private void ShowState() => showcase.Hue = State == SevenSignInState.WAIT_SIGN_IN ? Palette.Honey : restingHue;

    private GlowFrame AddTodayMask()
    {
        var mask = Add(new GlowFrame().With(Kit.Sparkles(Width, Height)));
        // Put first among the card's children, ahead of the title and the showcase that the
        // constructor added.
        mask.SiblingIndex = 0;
        return mask;
    }

    private Box AddFinishMask() =>
        Add(new Box(Palette.Cream.Base.WithAlpha(0.6f)) { Floats = true, Stretch = Axes.Both, Radius = 27 }
            .With(Kit.Icon("tick", 80).At(0, 2).PoppingIn()));
}
