/*
 * Groups the three property keys of one counter, so that EventManager.Add can choose between first
 * day and later days in one place. The fixed counters are shared static instances, while chests
 * are looked up by type.
 */
using Tavrino.ConfigModels;
using static Tavrino.NativeCore.Event.PropertyPlace;

namespace Tavrino.NativeCore.Event;

/// <summary>The keys of something counted for the player's first day, for the days after it, and in all.</summary>
internal sealed record Tally(string FirstDay, string Today, string Total)
{
    public static readonly Tally Battles =
        new(zuv_first_day_battle_count, zuv_today_battle_count, zuv_total_battle_count);

    public static readonly Tally Stars =
        new(zuv_first_day_level_star_count, zuv_today_level_star_count, zuv_total_level_star_count);

    public static readonly Tally Crowns =
        new(zuv_first_day_level_crown_count, zuv_today_level_crown_count, zuv_total_level_crown_count);

    public static readonly Tally EnergySpent =
        new(zuv_first_day_energy_decrease, zuv_today_energy_decrease, zuv_total_energy_decrease);

    /// <summary>
    /// Coins have separate tallies for the two directions; LogCoinChange chooses by the sign of the
    /// change.
    /// </summary>
    public static readonly Tally CoinsSpent =
        new(zuv_first_day_coin_decrease, zuv_today_coin_decrease, zuv_total_coin_decrease);

    public static readonly Tally CoinsGained =
        new(zuv_first_day_coin_increase, zuv_today_coin_increase, zuv_total_coin_increase);

    /// <summary>
    /// Builds a new record on each call. Any type but NORMAL and LEGEND gives null, which
    /// LogChestBoxOpen and LogChestBoxData take as nothing to report.
    /// </summary>
    public static Tally? Chests(ChestType type) => type switch
    {
        ChestType.NORMAL => new(
            zuv_first_day_chest_box_normal_count, zuv_today_chest_box_normal_count, zuv_total_chest_box_normal_count),
        ChestType.LEGEND => new(
            zuv_first_day_chest_box_legend_count, zuv_today_chest_box_legend_count, zuv_total_chest_box_legend_count),
        _ => null,
    };
}
