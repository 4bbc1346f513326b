/*
 * Pays the pocket items that a shot has won. An item's reward event either starts its payment at
 * once or queues the item, and the queue is paid before the table is cleared for the next round.
 * Both ways pass through GetRoundReward, which takes the item off the table and notes its type for
 * an undo. Payments that run alongside play are kept in payouts, so an undo can let them finish
 * first.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Props;
using Tavrino.PlayCore.RollBack;
using Tavrino.Variate;

namespace Tavrino.PlayCore.ItemOnTable;

// What each kind of item pays, and when.
public sealed partial class PoolItemSystem
{
    private const int FlyingCoins = 4;
    private const int LinePauseMs = 300;

    /// <summary>The items that pay as the ball drops. The others wait for the next round.</summary>
    private static readonly PoolItemType[] triggerRightNowList =
        [PoolItemType.COIN, PoolItemType.HP, PoolItemType.ROLL_BACK];

    /// <summary>Rewards that are on their way while the battle goes on.</summary>
    private readonly List<Task> payouts = [];

    private static int ItemCoins => DefaultConfigAccessor.INSTANCE.GetPoolItemCoin();

    /// <summary>
    /// The count rises only after the prop has been used. An undo waits for open payouts, so its
    /// decrement always follows this increment.
    /// </summary>
    private static async Task PayHp(BattleNormalBase winner, Vector2 from)
    {
        await PropSystem.Use(PropType.HP, UsePropChannel.POOL_ITEM, startPos: from);
        winner.hpByDynamicReward++;
    }

    private static async Task PayLine(BattleNormalBase winner, Vector2 from)
    {
        var (stage, cue) = (winner.Stage, winner.physicScene.cueController);
        await stage.Delay(LinePauseMs);
        cue.AddCueFx();
        var layer = winner.Screens.Hud.EffectLayer;
        await stage.Await(EffectManager.PlayPoolItemLineFx(layer, from, cue.currentCue.ScreenPosition));
        await PropSystem.Use(PropType.POOL_ITEM_LINE, UsePropChannel.POOL_ITEM);
        cue.CueFxShowOrHide(true);
    }

    private static async Task PayCoins(BattleNormalBase winner, Vector2 from)
    {
        // The amount is read once, so the display, the balance and the level total agree.
        var (hud, coins) = (winner.Screens.Hud, ItemCoins);
        hud.ShowCoinReward(coins, from);
        var credit = new OwedStep(winner.Stage, () =>
        {
            DataBase.Item.IncreaseCoin(coins, dynamicCoins: true);
            GlobalVariate.CurrentLevelTotalOutPut = CoinMath.Add(GlobalVariate.CurrentLevelTotalOutPut, coins);
        });
        await winner.Stage.Await(EffectManager.PlayCoinFx(from, hud.CoinPosition, FlyingCoins));
        credit.Settle();
    }

    private static async Task PayUndo(BattleNormalBase winner, Vector2 from)
    {
        var hud = winner.Screens.Hud;
        await winner.Stage.Await(EffectManager.PlayRollBackFx(hud.EffectLayer, from, hud.RollBackPosition));
        RollBackSystem.INSTANCE.AddRollBackCount(1);
    }

    private void OnPoolItemReward(PoolPocketItem item)
    {
        if (triggerRightNowList.Contains(item.type)) PayAlongside(item);
        else triggerItemList.Add(item);
    }

    private async Task DoRoundReward()
    {
        // A reversed copy pays the latest win first and keeps the loop valid if the queue changes
        // during a wait. After HAND, AIM_LINE and FREE_BALL, FREE_BALL is awaited, AIM_LINE is
        // only started, and HAND follows without waiting for it.
        foreach (var item in Enumerable.Reverse(triggerItemList).ToList())
        {
            if (item.type == PoolItemType.AIM_LINE) PayAlongside(item);
            else await GetRoundReward(item);
        }
    }

    private void PayAlongside(PoolPocketItem item)
    {
        payouts.RemoveAll(earlier => earlier.IsCompleted);
        var payout = GetRoundReward(item);
        payouts.Add(payout);
        payout.Detach();
    }

    private Task GetRoundReward(PoolPocketItem item)
    {
        // Read before Remove destroys the node.
        var from = item.ScreenPosition;
        item.Remove();
        lastRoundTriggerItemList.Add(item.type);
        // Battle is read before any wait, so a payment that outlasts Dispose keeps its battle. The
        // cast needs these types to have equal numbers in both enums.
        return item.type switch
        {
            PoolItemType.HP => PayHp(Battle, from),
            PoolItemType.AIM_LINE => PayLine(Battle, from),
            PoolItemType.COIN => PayCoins(Battle, from),
            PoolItemType.ROLL_BACK => PayUndo(Battle, from),
            PoolItemType.HAND or PoolItemType.FREE_BALL or PoolItemType.EXTENDSION_LINE =>
                PropSystem.Use((PropType)item.type, UsePropChannel.POOL_ITEM),
            _ => Task.CompletedTask,
        };
    }
}
