using Framework.DB;
using Marvolen.Companion;
using Marvolen.Workbench.Harness;
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// A lucky shot paid for by an advert, the day's free one spent, from the last moments of its advert to past the
/// prize's pop-up. Once the advert has paid, the play is the player's, kept in User until a shot spends it; from the
/// shot's end its band in User's list and its coins, owed in Item until the pop-up pays them, are the player's.
/// </summary>
public sealed class LuckyShotAdvert : RewardAction
{
    /// <summary>The state of a play that the advert has paid for and no shot has spent.</summary>
    public const string Paid = "paid";

    // The advert pays after three seconds; the kills start shortly before.
    private const double AdvertSeconds = 2.5;

    private readonly LuckyShotPlay free = new();

    public override string Name => "lucky-shot-advert";

    // What the advert has paid for is never found undone, nor what the shot has decided.
    public override string? EarnedFrom => Paid;

    public override void Prepare(Player game) => free.Prepare(game);

    // The free shot first, collected, and then the advert's play, near the end of its advert.
    public override void Reach(Player game)
    {
        free.Reach(game);
        game.Tap("Play").WaitUntilGone<LuckyShotStartPopView>();
        game.ShootForTheBullseye().WaitFor(ViewId.LuckyShotGetRewardPopView);
        game.Tap("Kit_Collect").WaitFor(ViewId.LuckyShotStartPopView);
        game.Tap("Play").WaitFor<AdvertCard>();
        game.Advance(AdvertSeconds);
    }

    // At a player's pace: the advert's end, the shot, its roll, and the prize's pop-up, which pays as it opens.
    public override void Perform(Player game, Action<string> reached) => AtAPlayersPace(game, () =>
    {
        var rewarded = false;
        AdMgr.ON_AD_RESULT += (_, heard) => rewarded |= heard == AdEventType.ON_AD_REWARDED;
        game.RunUntil(() => rewarded);
        reached(Paid);
        game.WaitUntilGone<AdvertCard>().WaitUntilGone<LuckyShotStartPopView>();
        var bands = DataBase.User.LuckyShotGetRewardList.Count;
        game.ShootForTheBullseye();
        game.RunUntil(() => DataBase.User.LuckyShotGetRewardList.Count > bands);
        reached(Decided);
        game.WaitFor(ViewId.LuckyShotGetRewardPopView);
        reached(Applied);
    });

    public override Facts Read(SaveFiles files) =>
        new(
            $"{files.Fields(Tables.User, "HasPaidLuckyShotPlay", "LuckyShotGetRewardList")} {files.Fields(Tables.Item, "owedList")}",
            files.Items());
}
