using Framework.DB;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.NativeCore.Event;

namespace Tavrino.DB;

public sealed partial class ItemTable
{
    public ItemDataModel CreateItemData(ItemType type, int id, int count, long timeLimit = Unlimited) => new()
    {
        uuid = Guid.NewGuid().ToString(),
        type = type,
        id = id,
        count = count,
        getTime = TimeUtils.GetCurrentTimeUnix(),
        timeLimit = timeLimit,
        lessTime = timeLimit,
    };

    /// <summary>Adds coins; false, with nothing changed, for a negative amount.</summary>
    public bool IncreaseCoin(int count, bool dynamicCoins = false)
    {
        if (IsRefused(count, ItemType.COIN)) return false;
        IsDynamicCoins = dynamicCoins;
        return IncreaseItem(ItemType.COIN, 0, count);
    }

    public bool IncreaseEnergy(int count) => IncreaseItem(ItemType.ENERGY, 0, count);

    public bool InCreaseProp(int id, int count) => IncreaseItem(ItemType.PROP, id, count);

    public bool IncreaseItem(ItemConfigModel itemConfig, int count, long timeLimit = Unlimited) =>
        IncreaseItem(itemConfig.type, itemConfig.itemId, count, timeLimit);

    /// <summary>Adds items; false, with nothing changed, for a negative amount.</summary>
    public bool IncreaseItem(ItemType type, int id, int count, long timeLimit = Unlimited) =>
        count == 0 ? !IsRefused(count, type) : IncreaseItem(CreateItemData(type, id, count, timeLimit));

    public void IncreaseItem(IEnumerable<ItemDataModel> list)
    {
        foreach (var data in list) IncreaseItem(data);
    }

    /// <summary>
    /// Merges the stack into the one of its kind, id and time limit, or else keeps it as a new one. A stack that the
    /// next start would refuse to load, such as one of a negative amount or of a kind from a newer configuration, is
    /// refused now; a count that would pass the largest number stops there.
    /// </summary>
    public bool IncreaseItem(ItemDataModel? data)
    {
        if (data is null || IsRefused(data.count, data.type)) return false;
        if (!RecordCheck.Fits(data))
        {
            Log.Warning($"ItemTable: refused {data}");
            return false;
        }

        if (Record.ownItemList.Contains(data))
        {
            Log.Warning($"Dravo =====> IncreaseItem 重复数据？：{data}");
            return false;
        }

        var added = data.count;
        var stack = GetItemData(data.type, data.id, data.timeLimit) ?? data;
        if (stack == data) Record.ownItemList.Add(data);
        else stack.count = (int)Math.Min(int.MaxValue, (long)stack.count + added);

        OnItemCountChange(stack);
        EventMgr.INSTANCE.LogEvent(EventPlace.zuv_item_increase, Describe(stack, added));
        return true;
    }

    public bool DecreaseCoin(int count, bool dynamicCoins = false)
    {
        IsDynamicCoins = dynamicCoins;
        return DecreaseItem(ItemType.COIN, 0, count);
    }

    public bool DecreaseEnergy(int count) => DecreaseItem(ItemType.ENERGY, 0, count);

    public bool DecreaseProp(int id, int count) => DecreaseItem(ItemType.PROP, id, count);

    public bool DecreaseItem(ItemType type, int id, int count, long timeLimit = Unlimited) =>
        DecreaseItem(GetItemData(type, id, timeLimit), count);

    public bool DecreaseItem(string uuid, int count) => DecreaseItem(GetItemData(uuid), count);

    /// <summary>
    /// Takes from a stack; false, with nothing changed, when it holds too few or the amount is negative.
    /// </summary>
    public bool DecreaseItem(ItemDataModel? data, int count)
    {
        if (IsRefused(count, data?.type)) return false;
        if (count == 0) return true;
        if (data is null || data.count < count) return false;

        Take(data, count);
        OnItemCountChange(data);
        EventMgr.INSTANCE.LogEvent(EventPlace.zuv_item_decrease, new Dictionary<string, object?>
        {
            ["itemId"] = data.id,
            ["itemType"] = data.type,
            ["getTime"] = data.getTime,
            ["decreaseTime"] = TimeUtils.LocalNow,
            ["count"] = count,
            ["finalCount"] = data.count,
        });
        return true;
    }

    /// <summary>Takes props across their stacks, those that expire soonest first, and tells nobody.</summary>
    public bool DecreaseProp(PropType propType, int count)
    {
        if (IsRefused(count, ItemType.PROP) || !IsEnough(propType, count)) return false;
        foreach (var stack in GetOwnPropList(propType).Order())
        {
            var taken = Math.Min(stack.count, count);
            Take(stack, taken);
            count -= taken;
        }

        IsDirty = true;
        return true;
    }

    public void RemoveItemFormList(string uuid) => RemoveItemFormList(GetItemData(uuid));

    public void RemoveItemFormList(ItemDataModel? data) => Record.ownItemList.RemoveAll(stack => stack == data);

    private static Dictionary<string, object?> Describe(ItemDataModel stack, int change) => new()
    {
        ["itemId"] = stack.id,
        ["itemType"] = stack.type,
        ["count"] = change,
        ["finalCount"] = stack.count,
    };

    /// <summary>
    /// A negative amount would turn a payment into a gain, or a gain into a debt: it is logged and refused.
    /// </summary>
    private static bool IsRefused(int count, ItemType? type)
    {
        if (count >= 0) return false;
        Log.Warning($"ItemTable: refused a change of {count} {type}");
        return true;
    }

    private void Take(ItemDataModel stack, int count)
    {
        stack.count -= count;
        if (stack.count == 0) RemoveItemFormList(stack);
    }

    private void OnItemCountChange(ItemDataModel stack)
    {
        // Marked before anybody is told, so that a listener that fails cannot keep the change from being saved.
        IsDirty = true;
        switch (stack.type)
        {
            case ItemType.COIN:
                EventManager.INSTANCE.LogUserCoin(GetCoinCount());
                EventBus.Dispatch(EventTags.UICoinChange);
                break;
            case ItemType.ENERGY:
                EventBus.Dispatch(EventTags.UIEnergyChange);
                break;
            case ItemType.PROP:
                EventBus.Dispatch(EventTags.UIPropCountChange, PropConfigAccessor.INSTANCE.GetConfig(stack.id));
                break;
        }

        EventBus.Dispatch(EventTags.UIItemCountChange);
    }
}
