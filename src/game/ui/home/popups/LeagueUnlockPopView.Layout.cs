/*
 * Lays out the league pop-up with places still to be filled: InitView calls ShowLeague for the
 * crest and name, and gives BadgeImage its sprite once that has loaded.
 */
using Tavrino.DataModels;

namespace Tavrino.UI.Home;

public sealed partial class LeagueUnlockPopView
{
    private readonly Row leagueName = new(Spacing.Tight);
    private readonly Label ContentText = Kit.Paragraph("League_Unlock_Des");

    public Picture BadgeImage { get; } = new() { Size = new Vector2(290) };

    protected override Node Build() => new Dialog("League_Unlock_Title", OnCloseBtnClick)
    {
        new Showcase(Palette.Berry, Spacing.ContentWidth, 330)
        {
            Kit.Halo(520),
            Kit.Confetti(speed: 800),
            BadgeImage.With(new Shine()).PoppingIn(delay: 0.2f, seconds: 0.5f),
        },
        leagueName,
        ContentText,
        Kit.PrimaryButton("Kit_OK", OnOkBtnClick),
    };

    /// <summary>
    /// A league without a name gets an empty text. The limit of 400 keeps a long name beside the
    /// crest, which is 96 wide.
    /// </summary>
    private void ShowLeague(MapLeagueModel league) => leagueName.With(
        LittleLeagueItem.CrestOf(league).Configure(crest => crest.Size = new Vector2(96, 85)),
        Kit.Text(league.LeagueName ?? "", Typography.Heading).Configure(name => name.MaxWidth = 400));
}
