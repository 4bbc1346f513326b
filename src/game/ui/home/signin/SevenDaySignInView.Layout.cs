/*
 * Builds the sign-in dialog: seven day cards, the box that asks for a doubled gift, the countdown
 * and the claim button. The constructor makes the controls and Build only arranges them.
 * RefreshSignInState later shows either the box or the countdown.
 */
namespace Tavrino.UI.Home;

public sealed partial class SevenDaySignInView
{
    private const int Days = 7;
    private const int CardsInRow = 3;

    private readonly KitButton signInButton;
    private readonly TapButton doubleButton;
    private readonly Label nextTimeText = new(Typography.Body) { Height = 52, MaxWidth = Spacing.ContentWidth };
    private readonly Picture adSureImage = Kit.Icon("tick", 52).At(4, 4);

    public SevenDaySignInView()
    {
        // isDouble reads this tick's visibility, so the choice has no field of its own and starts
        // as not doubled.
        adSureImage.Active = false;
        signInButton = Kit.PrimaryButton("SignIn_Claim", OnSignInBtnClick);
        doubleButton = new TapButton(OnDoubleBtnClick) { HitMargin = Spacing.Tight }.With(new Row(Spacing.Small)
        {
            new Box(Colour.White)
            {
                Size = new Vector2(42),
                Radius = 12,
                FootColour = Palette.Cream.Base,
                BorderColour = Palette.Walnut.Base,
                BorderWidth = 3.5f,
            }.With(adSureImage),
            Kit.Text("SignIn_Double").Configure(label => label.MaxWidth = 380),
            Kit.Icon("advert", 52),
        });
    }

    /// <summary>
    /// Days count from 1 and the list from 0, so day 7 is itemList[6]; GetReward relies on this
    /// order. Only day 7 is grand.
    /// </summary>
    public IReadOnlyList<SevenDaySignInItem> itemList { get; } =
        [.. Enumerable.Range(1, Days).Select(day => new SevenDaySignInItem(day, isGrand: day == Days))];

    protected override Node Build() =>
        new Dialog("SignIn_Title", OnCloseBtnClick, Kit.Crest(Kit.Icon("calendar", 170)), Palette.Lagoon)
        {
            // Seven cards in chunks of three give rows of 3, 3 and 1, which leaves the wide last
            // card a row to itself.
            new Column(Spacing.Medium - 4).With(
                itemList.Chunk(CardsInRow).Select(days => new Row(Spacing.Small).With(days))),
            doubleButton,
            nextTimeText,
            signInButton,
        }.Configure(dialog => dialog.Gap = Spacing.Medium - 6);
}
