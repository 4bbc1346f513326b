/*
 * Turns weighted lists into the items of an opened chest. Solution, item and amount are chosen in
 * the same two steps: Draw picks an index from the weights, and a lookup by that index gives the
 * entry. A failed draw travels on as index -1, for which the lookup gives null. The class keeps no
 * state of its own; ChestConfigAccessor finds the rows and decides the order of the draws.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.DataModels;

namespace Tavrino.Configs;

/// <summary>The weighted draws that fill a chest. A draw that yields nothing gives index -1 or null.</summary>
public static class ChestBoxHelper
{
    private const string EmptySlot =
        "GetItemConfig Error: ChestSolutionRateConfigList get a error ChestSolutionRateConfig !!!";

    private const string EmptyItemRow = "GetChestItemConfigList Error: itemConfigList get a error model !!!";

    public static int GetSolutionIndex(List<ChestSolutionRateConfig>? list) => Draw(list, choice => choice.rate);

    /// <summary>
    /// ElementAtOrDefault answers null for -1 and for an index past the end, where the list's
    /// indexer would throw, so a failed draw needs no test here.
    /// </summary>
    public static ChestSolutionRateConfig? GetRateConfig(List<ChestSolutionRateConfig>? list, int index) =>
        list?.ElementAtOrDefault(index);

    public static ChestSolutionRateConfig? GetRateConfig(ChestOpenConfigModel chest) =>
        GetSolutionConfig(chest.ChestList);

    public static ChestSolutionRateConfig? GetSolutionConfig(List<ChestSolutionRateConfig>? list) =>
        GetRateConfig(list, GetSolutionIndex(list));

    public static int GetAmountRateIndex(List<AmountRateModel>? list) => Draw(list, item => item.ItemRate);

    public static AmountRateModel? GetAmountRateModel(List<AmountRateModel>? list, int index) =>
        list?.ElementAtOrDefault(index);

    public static AmountRateModel? GetAmountRateModel(List<AmountRateModel>? list) =>
        GetAmountRateModel(list, GetAmountRateIndex(list));

    public static int GetCountConfigIndex(AmountRateModel? item) => Draw(item?.ItemCount, amount => amount.rate);

    public static ItemCountConfig? GetCountConfig(List<ItemCountConfig>? list, int index) =>
        list?.ElementAtOrDefault(index);

    public static ItemCountConfig? GetCountConfig(AmountRateModel? item) =>
        GetCountConfig(item?.ItemCount, GetCountConfigIndex(item));

    /// <summary>
    /// Draws anew on each call, so two calls for one item can differ; 0 when no amount was drawn.
    /// </summary>
    public static int GetCount(AmountRateModel? item) => GetCountConfig(item)?.count ?? 0;

    /// <summary>
    /// Each slot is drawn separately, so one name can come up twice. A slot without a draw is left
    /// out: three slots with one failure give two names, whose positions no longer match the slots.
    /// </summary>
    public static List<string?> GetItemSolutionNameList(List<List<ChestSolutionRateConfig>>? slots) =>
        DrawEach(slots ?? [], GetSolutionConfig, EmptySlot).ConvertAll(choice => choice.name);

    public static List<AmountRateModel> GetChestItemConfigList(List<ChestItemConfigModel> rows) =>
        DrawEach(rows, row => GetAmountRateModel(row.AmountRate), EmptyItemRow);

    public static List<ItemDataModel> GetItemData(List<ChestItemConfigModel> rows) =>
        GetChestItemConfigList(rows).ConvertAll(item =>
            DataBase.Item.CreateItemData(item.ItemType, item.ItemId, GetCount(item), ItemDataModel.Unlimited));

    /// <summary>
    /// The weights keep the order of the choices, so the index drawn from them is valid for the
    /// list itself.
    /// </summary>
    private static int Draw<T>(List<T>? choices, Converter<T, int> weightOf) =>
        RandomUtil.RandomIndexByWeight(choices?.ConvertAll(weightOf));

    private static List<TDrawn> DrawEach<T, TDrawn>(List<T> sources, Func<T, TDrawn?> draw, string warning)
    {
        var drawn = new List<TDrawn>();
        foreach (var source in sources)
        {
            if (draw(source) is { } choice) drawn.Add(choice);
            else Log.Warning(warning);
        }

        return drawn;
    }
}
