using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.DB;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The day's free lucky shot: the free play spent in User marks it, and the coins of the band that ball 1 stops in,
/// in Item, pay it, once. A band won by advert would be marked in the same record's list of bands. The coins are owed
/// in Item from the shot's end until its pop-up pays them.
/// </summary>
public sealed class LuckyShotPlay : RewardAction
{
    public override string Name => "lucky-shot";

    // Past the level that unlocks the lucky shot.
    public override void Prepare(Player game) => game.SkipToLevel(4).GoHome();

    public override void Reach(Player game) =>
        game.ReachMap().Open(ViewId.LuckyShotGuidePopView).Tap("Play").WaitFor(ViewId.LuckyShotStartPopView);

    public override void Perform(Player game, Action<string> reached)
    {
        game.Tap("Play").WaitUntilGone<LuckyShotStartPopView>();
        game.ShootForTheBullseye();
        Collect(game, reached);
    }

    /// <summary>From a shot that is under way, to its prize's pop-up, and collected if asked.</summary>
    /// <param name="afterTheShot">Runs in the frame after the shot's end.</param>
    public static void Collect(Player game, Action<string> reached, bool collects = true, Action? afterTheShot = null)
    {
        game.RunUntil(() => !DataBase.User.HasFreeLuckyShotToday);
        reached(Decided);
        afterTheShot?.Invoke();
        game.WaitFor(ViewId.LuckyShotGetRewardPopView);
        if (collects) game.Tap("Kit_Collect").WaitUntilGone<LuckyShotGetRewardPopView>();
        reached(Applied);
    }

    public override Facts Read(SaveFiles files) =>
        new(
            $"{files.Fields(Tables.User, "HasFreeLuckyShotToday", "LuckyShotGetRewardList")} {files.Fields(Tables.Item, "owedList")}",
            files.Items());
}
