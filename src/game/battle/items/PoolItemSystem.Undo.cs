using Tavrino.ConfigModels;
using Tavrino.DataModels;
using Tavrino.PlayCore.RollBack;

namespace Tavrino.PlayCore.ItemOnTable;

// How an undo takes back what a shot won, and puts the shot's item back.
public sealed partial class PoolItemSystem : IRollBack
{
    /// <summary>The items on the table as the last shot started.</summary>
    private readonly List<PoolItemData> lastRoundData = [];

    /// <summary>What has been paid since then.</summary>
    private readonly List<PoolItemType> lastRoundTriggerItemList = [];

    /// <summary>The round whose items an undo has put back.</summary>
    private int? restoredShootId;

    public void RecordRollBackData()
    {
        ForgetShot();
        lastRoundData.AddRange(items.Select(item => item.data));
    }

    public async Task RollBackToThisRoundStart()
    {
        // A reward that is still in the air could not be taken back, and would land in the restored round.
        if (payouts.Exists(payout => !payout.IsCompleted))
            await Battle.Stage.Until(() => payouts.TrueForAll(payout => payout.IsCompleted));

        ClearPoolItem();
        foreach (var type in lastRoundTriggerItemList) await RevertRoundReward(type);
    }

    /// <remarks>An undo charge stays with the player, so its item does not come back.</remarks>
    public Task RollBackToLastRoundStart()
    {
        foreach (var item in lastRoundData.Where(item => item.type != PoolItemType.ROLL_BACK))
            CreateItemAtPocket(item.type, item.pocketId);

        restoredShootId = Battle.currentShootId;
        return Task.CompletedTask;
    }

    /// <remarks>The hit point itself goes with the battle's snapshot, and a prop with the round's records.</remarks>
    private Task RevertRoundReward(PoolItemType type)
    {
        if (type == PoolItemType.HP) Battle.hpByDynamicReward--;
        return type == PoolItemType.COIN ? EffectManager.OnCoinChange(ItemCoins, add: false) : Task.CompletedTask;
    }

    private void ForgetShot()
    {
        lastRoundData.Clear();
        lastRoundTriggerItemList.Clear();
        restoredShootId = null;
    }
}
