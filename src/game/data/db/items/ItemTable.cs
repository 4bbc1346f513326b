using Framework.DB;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.Utils;

namespace Tavrino.DB;

/// <summary>The inventory: stacks of coins, energy and props.</summary>
public sealed partial class ItemTable() : BaseTable<ItemRecord>(Tables.Item)
{
    private const long Unlimited = ItemDataModel.Unlimited;
    private const int FirstLevelOfOldPlayer = 2;

    /// <summary>The last change of coins happened on the table.</summary>
    public bool IsDynamicCoins { get; private set; }

    public override void PostInit()
    {
        // A stop that was no clean quit took the props of the next battle with it, but not their coins.
        RefundStartProps();
        RefundLevelFee();
        if (!isFirstInit) return;
        Log.Warning("ItemTable: FirstInit");
        IncreaseCoin(DefaultConfigAccessor.INSTANCE.GetDefaultCoin(), false);
        IncreaseEnergy(DefaultConfigAccessor.INSTANCE.GetEnergyStartValue());
    }

    /// <summary>
    /// Takes the price of a prop for the next battle, and holds it in the same record until a battle takes the props
    /// or the coins go back. False when the coins do not reach it.
    /// </summary>
    public bool PayForStartProp(int price)
    {
        if (!DecreaseCoin(price)) return false;

        var held = Edit();
        held.startPropCoins = (int)Math.Min(int.MaxValue, (long)held.startPropCoins + price);
        return true;
    }

    /// <summary>A battle has taken the props that the held coins paid for.</summary>
    public void StartPropsTaken()
    {
        if (Record.startPropCoins > 0) Edit().startPropCoins = 0;
    }

    /// <summary>
    /// Gives back the coins held for props that no battle has taken, in the same change that stops holding them.
    /// </summary>
    public void RefundStartProps()
    {
        if (Record.startPropCoins == 0) return;

        var held = Record.startPropCoins;
        Edit().startPropCoins = 0;
        IncreaseCoin(held);
    }

    /// <summary>
    /// Takes a level's fee, and holds it in the same record until the level's battle opens or the coins go back. False
    /// when the coins do not reach it.
    /// </summary>
    public bool PayLevelFee(int fee)
    {
        if (!DecreaseCoin(fee, dynamicCoins: false)) return false;

        var held = Edit();
        held.levelFeeCoins = (int)Math.Min(int.MaxValue, (long)held.levelFeeCoins + fee);
        return true;
    }

    /// <summary>A battle has opened, and spent the fee held for it. False when no fee was held.</summary>
    public bool SpendLevelFee()
    {
        if (Record.levelFeeCoins == 0) return false;

        Edit().levelFeeCoins = 0;
        return true;
    }

    /// <summary>Gives back the fee held for a battle that never opened, in the same change that stops holding it.</summary>
    public void RefundLevelFee()
    {
        if (Record.levelFeeCoins == 0) return;

        var held = Record.levelFeeCoins;
        Edit().levelFeeCoins = 0;
        IncreaseCoin(held, dynamicCoins: false);
    }

    /// <summary>
    /// Gives back the fee of a move into a battle that failed: the fee held, or, where the battle had opened and spent
    /// it before it failed, or the caller took it without holding it, that much.
    /// </summary>
    public void GiveBackLevelFee(int fee)
    {
        if (Record.levelFeeCoins > 0) RefundLevelFee();
        else IncreaseCoin(fee, dynamicCoins: false);
    }

    /// <summary>Gives coins, once, to a player who made progress in an older version.</summary>
    public void VersionFixCoin()
    {
        var isOldPlayer = DataBase.User.GetRegisterVersionCode() != UserTable.CurrentVersionCode
            && DataBase.Battle.MaxUnlockLevelIndex >= FirstLevelOfOldPlayer;
        if (!isOldPlayer || Record.hasAddVersionCoin) return;
        Edit().hasAddVersionCoin = true;
        IncreaseCoin(DefaultConfigAccessor.INSTANCE.GetOldUserAddCoin(), false);
    }

    public ItemDataModel? GetItemData(ItemType type, int id, long timeLimit = Unlimited) =>
        Record.ownItemList.Find(stack => stack.type == type && stack.id == id && stack.timeLimit == timeLimit);

    public ItemDataModel? GetItemData(string? uuid) => Record.ownItemList.Find(stack => stack.uuid == uuid);

    public int GetItemCount(ItemType type, int id, long timeLimit = Unlimited) =>
        GetItemData(type, id, timeLimit)?.count ?? 0;

    public int GetCoinCount() => GetItemCount(ItemType.COIN, 0);

    public int GetEnergyCount() => GetItemCount(ItemType.ENERGY, 0);

    public List<ItemDataModel> GetOwnPropList() => Record.ownItemList.FindAll(stack => stack.type == ItemType.PROP);

    public List<ItemDataModel> GetOwnPropList(PropType propType) =>
        GetOwnPropList().FindAll(stack => PropConfigAccessor.INSTANCE.GetConfig(stack.id)?.type == propType);

    /// <summary>All stacks of a prop together, up to the largest number.</summary>
    public int GetPropCount(PropType propType) =>
        (int)Math.Min(int.MaxValue, GetOwnPropList(propType).Sum(stack => (long)stack.count));

    public int GetPropCount(int id, long timeLimit = Unlimited) => GetItemCount(ItemType.PROP, id, timeLimit);

    public bool IsEnough(PropType propType, int count) => GetPropCount(propType) >= count;

    public bool IsEnough(ItemType type, int id, int count, long timeLimit = Unlimited) =>
        GetItemCount(type, id, timeLimit) >= count;

    public void IterateConfigList(Predicate<ItemDataModel>? predicate) => Record.ownItemList.VisitUntil(predicate);

    public void IterateItemList(Action<ItemDataModel>? action) => Record.ownItemList.Visit(action);
}
