using Tavrino.ConfigModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>Places at most one item at a pocket in each round of a normal battle, and pays it when it is won.</summary>
public sealed partial class PoolItemSystem
{
    private static readonly PerHost<PoolItemSystem> Current = new(() => new PoolItemSystem());

    private readonly List<PoolPocketItem> items = [];

    /// <summary>Items that this shot has won, and that wait for the next round.</summary>
    private readonly List<PoolPocketItem> triggerItemList = [];

    private BattleNormalBase? battle;

    public static PoolItemSystem INSTANCE => Current.Value;

    public IReadOnlyList<PoolPocketItem> itemList => items;

    private BattleNormalBase Battle => battle ?? throw new InvalidOperationException("Items need a normal battle.");

    /// <summary>Lays one of a map's coins on the cloth.</summary>
    public static async Task<PoolCoinItem> CreateCoinItem(PoolCoinItemInfo info, Node parent)
    {
        var template = await parent.Await(parent.Host.Catalogue.LoadAsync<Template>(PoolCoinItem.TemplateKey));
        var coin = (PoolCoinItem)template.Instantiate(parent);
        coin.Init(info);
        return coin;
    }

    public void Init(BattleNormalBase normalBattle)
    {
        Log.Debug("Dravo ===>PoolItemSystem Init");
        battle = normalBattle;
    }

    public void Dispose()
    {
        Log.Debug("Dravo ===> PoolItemSystem Dispose");
        ClearPoolItem();
        ForgetShot();
        payouts.Clear();
        battle = null;
    }

    /// <summary>Pays what the last shot won and, if the battle goes on, places the new round's item.</summary>
    public async Task OnRoundContinue()
    {
        if (GameManager.IsMapEditorSceneActive()) return;

        Log.Debug("Dravo ===> OnRoundContinue");
        if (rollbackData.shootId == Battle._currentShootId)
        {
            Log.Debug("Dravo ===> OnRoundContinue failed: had roll back");
            return;
        }

        await DoRefresh();
    }

    /// <summary>A called pocket changes nothing on the table.</summary>
    public void OnCallPocketEnd(Pocket pocket)
    {
    }

    public void CreateItemAtPocket(PoolItemType type, int pocketId)
    {
        if (type == PoolItemType.NONE) return;

        var item = (PoolPocketItem)LoadItemTemplate().Instantiate(Battle.physicScene.poolItemContainer);
        items.Add(item);
        item.Init(type, pocketId);
        item.onItemRemove += OnPoolItemRemove;
        item.onItemReward += OnPoolItemReward;
    }

    /// <summary>The origin when there is no table or no such pocket.</summary>
    public Vector3 GetPocketPosition(int pocketId) => battle?.physicScene.table.GetPocketPosition(pocketId) ?? default;

    public void ClearPoolItem()
    {
        triggerItemList.Clear();
        IterateItemList(item => item.Remove());
    }

    private static Template LoadItemTemplate() => Host.Current.Catalogue.Load<Template>(PoolPocketItem.TemplateKey);

    private async Task DoRefresh()
    {
        await Battle.Stage.Await(DoRoundReward());
        ClearPoolItem();
        if (CheckCanRefresh()) RefreshPoolItem();
    }

    private bool CheckCanRefresh() => Battle.filterData.roundCompleteState == RoundCompleteState.Continue;

    /// <summary>Visits the items from the last to the first, so the action may remove them.</summary>
    private void IterateItemList(Action<PoolPocketItem> action)
    {
        for (var i = items.Count - 1; i >= 0; i--) action(items[i]);
    }

    private int GetPocketId() => Battle.GetTheEasyPocketId();

    private void OnPoolItemRemove(PoolPocketItem item) => items.Remove(item);

    private void RefreshPoolItem()
    {
        var map = Battle.currentMapInfo;
        var condition = PoolItemChooser.DoConditionCheck(Battle);
        var type = PoolItemChooser.GetPoolItemType(map, condition);
        if (type != PoolItemType.NONE && GetPocketId() is not BattleNormalBase.NoPocket and var pocketId)
            CreateItemAtPocket(type, pocketId);
    }
}
