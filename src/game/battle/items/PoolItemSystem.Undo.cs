using Tavrino.ConfigModels;
using Tavrino.PlayCore.RollBack;

namespace Tavrino.PlayCore.ItemOnTable;

// How an undo takes back what a shot won, and puts the shot's item back.
public sealed partial class PoolItemSystem : IRollBack
{
    /// <summary>An undo charge stays with the player, so its item does not come back.</summary>
    private static readonly PoolItemType[] ignoreTypeList = [PoolItemType.NONE, PoolItemType.ROLL_BACK];

    private readonly PoolItemSystemRollBackData rollbackData = new();

    /// <summary>What has been paid since the last shot started.</summary>
    private readonly List<PoolItemType> lastRoundTriggerItemList = [];

    public void RecordRollBackData()
    {
        ForgetShot();
        rollbackData.lastRoundData.AddRange(items.Select(item => item.data));
    }

    public async Task RollBackToThisRoundStart()
    {
        // A reward that is still in the air could not be taken back, and would land in the restored round.
        if (payouts.Exists(payout => !payout.IsCompleted))
            await Battle.Stage.Until(() => payouts.TrueForAll(payout => payout.IsCompleted));

        ClearPoolItem();
        foreach (var type in lastRoundTriggerItemList) await RevertRoundReward(type);
    }

    public Task RollBackToLastRoundStart()
    {
        foreach (var item in rollbackData.lastRoundData.Where(item => !ignoreTypeList.Contains(item.type)))
            CreateItemAtPocket(item.type, item.pocketId);

        rollbackData.shootId = Battle._currentShootId;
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
        rollbackData.Clear();
        lastRoundTriggerItemList.Clear();
    }
}
