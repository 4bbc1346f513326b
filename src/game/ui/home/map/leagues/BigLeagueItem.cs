using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>The trophy banner of four leagues. It takes no room, but hangs below the first one's header.</summary>
public sealed class BigLeagueItem : LeagueSign
{
    public const int LeaguesEach = 4;

    private const int TrophyCount = 4;

    private readonly Node banner;

    public BigLeagueItem(MapLeagueModel league)
        : base(league, height: 0)
    {
        var trophy = LeagueIndex / LeaguesEach % TrophyCount + 1;
        Host.Journal.Info($">>> BigLeagueItem >> SetLeagueInfo > picture:{trophy}, LeagueIndex:{LeagueIndex}");
        banner = new Plate(Skin.Plaque) { Size = new Vector2(330, 82) }.With(
            Kit.Text(league.BigLeagueName ?? "", Typography.Gold(28)).At(30, 0).Configure(name => name.MaxWidth = 206),
            new Picture($"home/zhuye_saiji_jiangp_{trophy}") { Zoom = 0.8f }.Floating(Align.Left, 18, 4).With(Shine));
        AddRange([Ps.At(0, -76), banner.At(12, -76)]);
    }

    public Task UnlockLeague()
    {
        Log.Debug($">>> BigLeagueItem >> UnlockLeague > LeagueIndex:{LeagueIndex}");
        return Celebrate(banner);
    }
}
