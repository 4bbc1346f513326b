using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Common.ResourcesView;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The timed free coins: the claim's time and counts in Common mark it, and the coins in Item pay it, once.
/// </summary>
public sealed class TimedCoins : RewardAction
{
    public override string Name => "timed-coins";

    // Only a player who is short of coins is offered them; the next day they are due.
    public override void Prepare(Player game) => game.WithCoins(0).GoHome();

    public override void Reach(Player game) => game.ReachMap().Tap(nameof(HomeFreeCoinBtn)).WaitFor<TimingGoldView>();

    public override void Perform(Player game, Action<string> reached)
    {
        game.Tap("Kit_Collect").WaitUntilGone<TimingGoldView>();
        reached(Applied);
    }

    public override Facts Read(SaveFiles files) =>
        new(
            files.Fields(Tables.Common, "lastGetTimingGoldMs", "getTimingGoldCount", "todayGetTimingGoldCount"),
            files.Items());
}
