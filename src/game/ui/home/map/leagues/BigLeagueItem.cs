/*
 * Builds a trophy banner that names a group of leagues and picks its picture from the league
 * index. The constructor fills in the name and picture before it hangs the banner. UnlockLeague
 * later runs the celebration inherited from LeagueSign on that banner.
 */
using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>The trophy banner of four leagues. It takes no room, but hangs below the first one's header.</summary>
public sealed class BigLeagueItem : LeagueSign
{
    public const int LeaguesEach = 4;

    private const int TrophyCount = 4;

    private readonly Label LeagueNameText = new(Typography.Gold(28)) { MaxWidth = 206 };
    private readonly Picture LeagueImage = new() { Zoom = 0.8f };
    private readonly Node banner;

    public BigLeagueItem(MapLeagueModel league)
        : base(league, height: 0)
    {
        SetLeagueInfo(league);
        banner = new Plate(Skin.Plaque) { Size = new Vector2(330, 82) }.With(
            LeagueNameText.At(30, 0),
            LeagueImage.Floating(Align.Left, 18, 4).With(Shine));
        // Ps sits beside the banner, not inside it, so the swelling and rocking that Celebrate
        // gives the banner leave the confetti alone.
        AddRange([Ps.At(0, -76), banner.At(12, -76)]);
    }

    public Task UnlockLeague()
    {
        Log.Debug($">>> BigLeagueItem >> UnlockLeague > LeagueIndex:{LeagueIndex}");
        return Celebrate(banner);
    }

    private void SetLeagueInfo(MapLeagueModel league)
    {
        // Integer division groups the indices and the remainder repeats the pictures: 1 gives 1, 5
        // gives 2, 13 gives 4, and 17 gives 1 again.
        var trophy = LeagueIndex / LeaguesEach % TrophyCount + 1;
        Host.Journal.Info($">>> BigLeagueItem >> SetLeagueInfo > picture:{trophy}, LeagueIndex:{LeagueIndex}");
        LeagueNameText.SetTerm(league.BigLeagueName ?? "");
        LeagueImage.Key = $"home/zhuye_saiji_jiangp_{trophy}";
    }
}
