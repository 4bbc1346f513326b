/*
 * Keeps the player's properties on the analytics service up to date. Plain facts such as version,
 * coins or last level are overwritten with user_set, while counters grow through user_add. Most
 * counters pass through Add, which picks the keys of a Tally by isFirstDay. Nothing is stored
 * here: current values come from DataBase or from the caller, so the database must be loaded
 * before Init runs.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Ad;
using Tavrino.Utils;
using static Tavrino.NativeCore.Event.PropertyPlace;

namespace Tavrino.NativeCore.Event;

// The properties that the analytics service keeps for the player.
public sealed partial class EventManager
{
    /// <summary>Seeds the properties at start-up, so that every player has them all.</summary>
    public void Init()
    {
        LogVersion();
        LogChannel();
        LogUserData();
        // Adding 0 touches the battle counters without changing their sums, and the next line does
        // the same for the four prop totals.
        LogBattleCountAdd(0);
        LogPropUse(PropType.NONE, 0);
        LogUserCoin(DataBase.Item.GetCoinCount());
        LogUserStar(DataBase.User.Stars);
        LogUserCrown(DataBase.User.Crowns);
        LogAdRequireData(AdType.NONE);
        LogAdShowData(AdType.NONE);
    }

    public void ResetTodayProperty()
    {
        Host.Current.Journal.Info("ResetTodayProperty");
        Sink.user_unset(zuv_today_battle_count);
    }

    public void LogVersion()
    {
        // The registering version is sent only for a new user; an older player without that
        // property would otherwise be given today's version as the one they registered with.
        if (DataBase.User.IsNewUser) Sink.user_setOnce(zuv_version_register, VersionUtil.Version);
        Sink.user_set(zuv_version_current, VersionUtil.Version);
    }

    public void LogChannel() => Sink.user_set(zuv_channel, NativeMgr.APP_CHANNEL);

    public void LogUserData()
    {
        Sink.user_setOnce(zuv_user_register_time, TimeUtils.GetUnixDateTime(DataBase.TimeFilter.GetFirstLoginTimeMs()));
        Sink.user_set(zuv_user_last_login_time, TimeUtils.GetUnixDateTime(DataBase.TimeFilter.GetCurLoginTimeMs()));
    }

    public void LogUserCoin(int count) => Sink.user_set(zuv_user_coin, count);

    public void LogUserStar(int count) => Sink.user_set(zuv_user_star, count);

    public void LogUserCrown(int count) => Sink.user_set(zuv_user_crown, count);

    public void LogBattleCountAdd(int count) => Add(Tally.Battles, count);

    public void LogStarChange(int count) => Add(Tally.Stars, count);

    public void LogCrownChange(int count) => Add(Tally.Crowns, count);

    /// <summary>
    /// The change keeps its sign: +50 adds 50 to the CoinsGained keys, -30 adds -30 to the
    /// CoinsSpent keys. Zero takes the CoinsSpent branch and adds 0.
    /// </summary>
    public void LogCoinChange(int change) => Add(change > 0 ? Tally.CoinsGained : Tally.CoinsSpent, change);

    public void LogEnergyChange(int change)
    {
        // Gains are not tallied, and a loss is passed on as a negative number.
        if (change <= 0) Add(Tally.EnergySpent, change);
    }

    /// <summary><see cref="PropType.NONE"/> stands for every counted prop.</summary>
    public void LogPropUse(PropType type, int count)
    {
        (PropType Type, string Key)[] totals =
        [
            (PropType.HAND, zuv_total_prop_hand_use),
            (PropType.AIM_LINE, zuv_total_prop_aim_line_use),
            (PropType.FREE_BALL, zuv_total_prop_free_ball_use),
            (PropType.EXTENDSION_LINE, zuv_total_prop_simple_line_use),
        ];
        // A type that is neither NONE nor in the table matches no row, so nothing is sent for it.
        foreach (var total in totals.Where(total => type == PropType.NONE || type == total.Type))
            Sink.user_add(total.Key, count);
    }

    /// <summary><see cref="AdType.NONE"/> stands for every kind.</summary>
    public void LogAdRequireData(AdType type)
    {
        // Sends the stored count itself, not a step, so the database must be updated before this
        // call; repeating the call sends the same value again.
        foreach (var keys in AdKeys.Of(type))
            Sink.user_set(keys.Required, DataBase.Ad.GetAdTypeRequireCount(keys.Type));
    }

    /// <summary><see cref="AdType.NONE"/> stands for every kind.</summary>
    public void LogAdShowData(AdType type)
    {
        foreach (var keys in AdKeys.Of(type))
            Sink.user_set(keys.Shown, DataBase.Ad.GetAdTypeShowCount(keys.Type));
    }

    /// <summary>
    /// When Find gives null, the tally is null too and Add drops the count.
    /// </summary>
    public void LogAdRequire(AdType type, int count) => Add(AdKeys.Find(type)?.Requests, count);

    public void LogAdShowSuccess(AdType type, int count) => Add(AdKeys.Find(type)?.Successes, count);

    /// <summary>
    /// After the first day only the other key is written, so the first-day property keeps the last
    /// level unlocked on that day.
    /// </summary>
    public void LogLevelUnlock(int levelIndex) =>
        Sink.user_set(isFirstDay ? zuv_first_day_level_unlock : zuv_newset_level_unlock, levelIndex);

    public void LogLevelEnter(MapInfo map) => Sink.user_set(
        isFirstDay ? zuv_first_day_last_enter_level : zuv_newset_last_enter_level, $"{map.index}_{map.type}");

    public void LogChestBoxOpen(ChestType type, int count) => Add(Tally.Chests(type), count);

    public void LogChestBoxData(ChestType type, int total)
    {
        if (Tally.Chests(type) is { } chests) Sink.user_set(chests.Total, total);
    }

    /// <summary>
    /// Takes the full total and overwrites, unlike LogLuckyShootCount, which takes an increment.
    /// </summary>
    public void LogGetTimingGoldCount(int total)
    {
        if (isFirstDay) Sink.user_set(zuv_first_day_timing_gold_get_count, total);
        Sink.user_set(zuv_total_timing_gold_get_count, total);
    }

    public void LogLuckyShootCount(int count)
    {
        if (isFirstDay) Sink.user_add(zuv_first_day_lucky_shoot_play_count, count);
        Sink.user_add(zuv_total_lucky_shoot_play_count, count);
    }

    public void LogSignInCount(int count) => Sink.user_add(zuv_total_sign_in_day, count);

    public void LogKeepSinIn(int days) => Sink.user_set(zuv_keep_sign_in_day, days);

    /// <summary>
    /// Each count goes to two keys. One battle on the first day adds 1 to FirstDay and Total; one
    /// on a later day adds 1 to Today and Total.
    /// </summary>
    private void Add(Tally? tally, int count)
    {
        if (tally is null) return;

        Sink.user_add(isFirstDay ? tally.FirstDay : tally.Today, count);
        Sink.user_add(tally.Total, count);
    }
}
