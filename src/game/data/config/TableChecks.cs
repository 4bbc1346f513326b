using System.Reflection;
using Newtonsoft.Json.Linq;
using Tavrino.ConfigModels;
using Tavrino.DataModels;
using Tavrino.PlayCore.Props;
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>The rows that the game cannot do without. A download that lacks them is as bad as one cut short.</summary>
internal static class TableChecks
{
    public static bool HasTuning(List<DefaultConfigModel> rows) => rows.Count > 0;

    /// <summary>
    /// Whether a row gives every key of its model, each number as text that reads. A key left out or left empty
    /// reads as its default, and in the tuning that is 0: every fee, reward and threshold would fall to nothing.
    /// </summary>
    public static bool GivesEveryKey<T>(JObject row) where T : ConfigModel => Array.TrueForAll(
        Keys<T>.Fields,
        field => row.TryGetValue(field.Name, out var value)
            && (!Keys<T>.IsNumber(field.FieldType) || value.ToString() is { Length: > 0 }));

    public static bool HasLevels(List<LevelOrderModel> rows) =>
        rows.TrueForAll(row => NamesMap(row.LevelId)) && HasNoGap(rows.Select(row => row.OrderId));

    public static bool HasBosses(List<BossDynamicLevelModel> rows) =>
        rows.TrueForAll(row => NamesMap(row.LevelId))
        && HasNoGap(rows.Select(row => row.OrderId), LevelSlots.PerStretch);

    public static bool HasRewardLevels(List<RewardLevelModel> rows) =>
        rows.Count > 0 && rows.TrueForAll(row => NamesMap(row.LevelId));

    public static bool HasEveryBand(List<NormalLevelModel> rows) =>
        rows.TrueForAll(row => NamesMap(row.LevelId))
        && Enumerable.Sequence(DynamicLevelUtil.EasiestBand, DynamicLevelUtil.HardestBand, 1)
            .All(band => HasNoGap(rows.Where(row => row.LevelLv == band).Select(row => row.OrderId)));

    public static bool HasLeagues(List<LeagueUnlockModel> rows) => HasNoGap(rows.Select(row => row.OrderId));

    public static bool HasEveryChest(List<ChestOpenConfigModel> rows) =>
        Enum.GetValues<ChestConfigType>().All(type => rows.Exists(row => row.ChestType == type));

    /// <summary>Whether each prop has its row, under the id by which the battle looks it up.</summary>
    public static bool HasEveryProp(List<PropConfigModel> rows) => PropSystem.PROP_DEFAULT_CONFIG.All(
        prop => rows.Exists(row => row.type == prop.Key && row.propId == prop.Value));

    public static bool HasBothWheels(List<LuckySpinConfigModel> rows) => Array.TrueForAll(
        LuckySpinConfigAccessor.Wheels, id => rows.Exists(row => row.Id == id && row.SpinItemModel is { Count: > 0 }));

    /// <summary>The keys of a model, looked up once.</summary>
    private static class Keys<T> where T : ConfigModel
    {
        public static readonly FieldInfo[] Fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);

        public static bool IsNumber(Type type) => type.IsPrimitive || type.IsEnum;
    }

    /// <summary>A map's id becomes part of an asset's name and of log lines, so it holds nothing but a plain name.</summary>
    private static bool NamesMap(string? levelId) =>
        levelId is { Length: > 0 } && levelId.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');

    /// <summary>Whether there are orders, and they are the first multiples of the step in any sequence.</summary>
    private static bool HasNoGap(IEnumerable<int> orders, int step = 1) =>
        orders.Order().ToList() is { Count: > 0 } sorted
        && sorted.SequenceEqual(Enumerable.Sequence(step, step * sorted.Count, step));
}
