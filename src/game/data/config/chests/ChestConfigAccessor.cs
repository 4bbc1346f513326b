/*
 * Keeps the three chest tables and follows the names that link them to fill a chest. An
 * open-config row, found by chest type, offers weighted solution names; the solution's row offers
 * weighted item-row names for each slot; each item row offers weighted items. ChestBoxHelper makes
 * the draws, while this class does the lookups between them. Config registers the holders through
 * the Init methods and loads them; until then the tables are empty and lookups find nothing.
 */
using Tavrino.ConfigModels;
using Tavrino.DataModels;

namespace Tavrino.Configs;

/// <summary>Looks up the chests' targets and draws their contents.</summary>
public sealed class ChestConfigAccessor
{
    private static readonly PerHost<ChestConfigAccessor> Current = new(() => new ChestConfigAccessor());

    private readonly ConfigList<ChestOpenConfigModel> chestOpenConfigList =
        new("ChestOpenConfig", TableChecks.HasEveryChest);

    /// <summary>
    /// These two tables have no completeness check of their own, so a name that leads to no row
    /// shows up only when a chest is opened.
    /// </summary>
    private readonly ConfigList<ChestTypeConfigModel> chestTypeConfigList = new("ChestTypeConfig");
    private readonly ConfigList<ChestItemConfigModel> chestItemConfigList = new("ChestItemConfig");

    public static ChestConfigAccessor INSTANCE => Current.Value;

    public IConfigList InitOpenConfig() => chestOpenConfigList;

    public IConfigList InitTypeConfig() => chestTypeConfigList;

    public IConfigList InitItemConfig() => chestItemConfigList;

    public ChestOpenConfigModel? GetOpenConfig(ChestConfigType type) =>
        chestOpenConfigList.All.Find(row => row.ChestType == type);

    /// <summary>
    /// The first row with exactly this name wins, upper and lower case being distinct.
    /// </summary>
    public ChestTypeConfigModel? GetTypeConfig(string? name) => chestTypeConfigList.All.Find(row => row.name == name);

    public ChestItemConfigModel? GetItemConfig(string? name) => chestItemConfigList.All.Find(row => row.name == name);

    /// <summary>The rows of the names in their order; a name without a row is skipped.</summary>
    public List<ChestItemConfigModel> GetItemConfig(IEnumerable<string?> names) =>
        [.. names.Select(GetItemConfig).OfType<ChestItemConfigModel>()];

    public int GetChestBoxTargetAmount(ChestConfigType type) => GetOpenConfig(type)?.TargetAmount ?? 0;

    /// <summary>Draws a solution, then an item row for each of its slots, then an item from each row.</summary>
    public List<ItemDataModel> GetOpenBoxRewardList(ChestConfigType type)
    {
        // Each step needs the result of the one before, so the first that comes up empty logs an
        // error and ends in an empty reward list.
        if (GetOpenConfig(type) is not { } chest) return Missing("GetOpenConfig", "openConfig");
        if (ChestBoxHelper.GetRateConfig(chest) is not { } drawn) return Missing("GetRateConfig", "solutionRateConfig");
        if (GetTypeConfig(drawn.name) is not { } solution) return Missing("GetTypeConfig", "typeConfig");

        var names = ChestBoxHelper.GetItemSolutionNameList(solution.ItemRate);
        if (names.Count == 0) return Missing("GetItemSolutionConfig", "itemSolutionConfigList");

        // Names without a row drop out here, so the chest may hold fewer items than its solution
        // has slots.
        var rows = GetItemConfig(names);
        return rows.Count == 0 ? Missing("GetItemConfig", "itemConfigList") : ChestBoxHelper.GetItemData(rows);

        List<ItemDataModel> Missing(string step, string what)
        {
            Log.Error($"{step} Error : {what} is null with type = {type}");
            return [];
        }
    }
}
