/*
 * Ties each advert kind to the names of the user properties that count it: one for requests, one
 * for shows, and a Tally of names for each of the two. Callers look up a single row with Find or
 * walk the matching rows with Of.
 */
using Tavrino.NativeCore.Ad;
using static Tavrino.NativeCore.Event.PropertyPlace;

namespace Tavrino.NativeCore.Event;

/// <summary>The user properties that count one kind of advert.</summary>
internal sealed record AdKeys(AdType Type, string Required, string Shown, Tally Requests, Tally Successes)
{
    /// <summary>
    /// Within each Tally the order is first day, today, total. The arguments are positional, so a
    /// swapped pair would still compile and count under the wrong property.
    /// </summary>
    private static readonly AdKeys[] All =
    [
        new(AdType.REWARD, zuv_ad_reward_require, zuv_ad_reward_show,
            new(zuv_ad_first_day_reward_show_require, zuv_ad_today_reward_show_require,
                zuv_ad_total_reward_show_require),
            new(zuv_ad_first_day_reward_show_success, zuv_ad_today_reward_show_success,
                zuv_ad_total_reward_show_success)),
        new(AdType.INTER, zuv_ad_inter_require, zuv_ad_inter_show,
            new(zuv_ad_first_day_inter_show_require, zuv_ad_today_inter_show_require,
                zuv_ad_total_inter_show_require),
            new(zuv_ad_first_day_inter_show_success, zuv_ad_today_inter_show_success,
                zuv_ad_total_inter_show_success)),
        new(AdType.BANNER, zuv_ad_banner_require, zuv_ad_banner_show,
            new(zuv_ad_first_day_banner_show_require, zuv_ad_today_banner_show_require,
                zuv_ad_total_banner_show_require),
            new(zuv_ad_first_day_banner_show_success, zuv_ad_today_banner_show_success,
                zuv_ad_total_banner_show_success)),
        new(AdType.NATIVE, zuv_ad_native_require, zuv_ad_native_show,
            new(zuv_ad_first_day_native_show_require, zuv_ad_today_native_show_require,
                zuv_ad_total_native_show_require),
            new(zuv_ad_first_day_native_show_success, zuv_ad_today_native_show_success,
                zuv_ad_total_native_show_success)),
    ];

    /// <summary>
    /// NONE has no row and gives null.
    /// </summary>
    public static AdKeys? Find(AdType type) => All.FirstOrDefault(keys => keys.Type == type);

    /// <summary>
    /// Here NONE stands for every kind and yields all four rows, whereas REWARD yields just its
    /// own.
    /// </summary>
    public static IEnumerable<AdKeys> Of(AdType type) => All.Where(keys => type == AdType.NONE || type == keys.Type);
}
