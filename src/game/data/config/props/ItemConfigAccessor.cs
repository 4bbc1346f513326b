/*
 * Finds item rows by scanning one list, which Init hands out and which the lookups and both
 * iterators read. The accessor itself is reached through INSTANCE, which takes its value from a
 * PerHost.
 */
using Tavrino.ConfigModels;
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>Looks up the descriptions of inventory items.</summary>
public sealed class ItemConfigAccessor
{
    private static readonly PerHost<ItemConfigAccessor> Current = new(() => new ItemConfigAccessor());

    private readonly ConfigList<ItemConfigModel> itemConfigList = new("ItemConfig");

    public static ItemConfigAccessor INSTANCE => Current.Value;

    public IConfigList Init()
    {
        Log.Debug("ItemConfigAccessor Init...");
        return itemConfigList;
    }

    /// <summary>
    /// An item is known by type and itemId together, not by the row's Id. The first match wins, and
    /// no match gives null.
    /// </summary>
    public ItemConfigModel? GetConfig(ItemType type, int id) =>
        itemConfigList.All.Find(row => row.type == type && row.itemId == id);

    public string GetItemName(ItemType type, int id) => GetConfig(type, id)?.name ?? "";

    public void IterateConfigList(Predicate<ItemConfigModel>? predicate) => itemConfigList.All.VisitUntil(predicate);

    public void IterateConfigList(Action<ItemConfigModel>? action) => itemConfigList.All.Visit(action);
}
