/*
 * Derives prices, limits and intervals from the tuning row, mixing in the player's stored counts
 * and first login where an answer depends on them. Nothing is cached: each getter goes through
 * DefaultConfig, so a replaced row shows at the next call. Only the time addresses are pushed out,
 * by PostInit and UpdateTimeNetAddress.
 */
using Newtonsoft.Json;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>Answers that follow from the tuning row as it stands at the time of the call.</summary>
public sealed class DefaultConfigAccessor
{
    /// <summary>
    /// Used for a negative undo count or a missing or empty price list. Past the end of a list, the
    /// last price applies instead.
    /// </summary>
    private const int UnaffordableUndo = 9999;

    public static DefaultConfigAccessor INSTANCE { get; } = new();

    public DefaultConfigModel DefaultConfig => Config.GetDefConfModel();

    public void PostInit() => UpdateTimeNetAddress();

    /// <summary>
    /// This hands a value over instead of answering a question, so a changed row needs another
    /// call.
    /// </summary>
    public void UpdateTimeNetAddress() =>
        NetTimeUtil.UpdateTimeUrl(NetTimeUtil.IS_OS ? DefaultConfig.HaiwaiRequest : DefaultConfig.ChinaRequest);

    public int GetGoldViewRewardCoin() => DefaultConfig.GoldAdReward;

    public int GetTimingGoldViewRewardCoin() => DefaultConfig.FreeCoinClaim;

    /// <summary>
    /// The product is a float and the cast drops any fraction: 600 seconds give 600000.
    /// </summary>
    public long GetTimingGoldViewTimeLimitMs() => (long)(DefaultConfig.FreeCoinTime * 1000);

    public int GetEnergyViewRewardEnergy() => DefaultConfig.EnergyAdRecoverValue;

    public int GetMaxEnergyCount() => DefaultConfig.EnergyTotalValue;

    /// <summary>
    /// The start value and the maximum share one field, so changing it moves both.
    /// </summary>
    public int GetEnergyStartValue() => DefaultConfig.EnergyTotalValue;

    public int GetEnergyRecoverCount() => DefaultConfig.EnergyRecoverAmount;

    /// <summary>The length of one recovery step in milliseconds.</summary>
    public long GetEnergyCountDown() => DefaultConfig.EnergyRecoverTime * TimeSpan.MillisecondsPerSecond;

    public int GetLevelStartEnergyCost(BattleType type) => type switch
    {
        BattleType.Normal => DefaultConfig.EnergyNormalCost,
        BattleType.Boss => DefaultConfig.EnergyBossCost,
        _ => 0,
    };

    public int GetDefaultCoin() => DefaultConfig.DefaultGold;

    public int GetOldUserAddCoin() => DefaultConfig.OldUserAddCoin;

    public int GetPoolItemCoin() => DefaultConfig.PropCoinValue;

    /// <summary>The price of an undo after this many earlier ones.</summary>
    public int GetRollBackCost(int rollBackCount) =>
        rollBackCount >= 0 && DefaultConfig.RollBackCost is { Count: > 0 } prices
            ? prices[Math.Min(rollBackCount, prices.Count - 1)]
            : UnaffordableUndo;

    /// <summary>
    /// Up to 1 ball takes the first offer, 2 or 3 the second, 4 or more the third. Hearts and price
    /// are set as a pair, so they come from the same offer.
    /// </summary>
    public void GetReviveAddHp(int ballLeft, out int addHp, out int costCoins) => (addHp, costCoins) = ballLeft switch
    {
        < 2 => (DefaultConfig.RevivalAddHp, DefaultConfig.RevivalHpCost),
        < 4 => (DefaultConfig.NormalRevival_Hp1, DefaultConfig.NormalRevive_Hp1Cost),
        _ => (DefaultConfig.NormalRevival_Hp2, DefaultConfig.NormalRevive_Hp2Cost),
    };

    public bool ShowTimingGoldLeastCoin() => DataBase.Item.GetCoinCount() < DefaultConfig.UserCoinLess;

    /// <summary>Whether the day has timed claims left.</summary>
    public bool ShowTimingGoldMostCount() =>
        DataBase.Common.GetTodayGetTimingGoldCount() < DefaultConfig.FreeCoinGetTime;

    /// <summary>How many results pass before the day's first interstitial and before each later one.</summary>
    public List<int> GetResultInterAdInterval()
    {
        var firstLogin = TimeUtils.GetUnixDateTime(DataBase.TimeFilter.GetFirstLoginTimeMs());
        // Days are spans of 24 hours from the first login, rounded up: 0.2 gives day 1 and 1.5
        // gives day 2. A clock behind the first login gives 0 or less, answered with two zeros.
        var days = Math.Ceiling((TimeUtils.LocalNow - firstLogin).TotalDays);
        if (days <= 0) return [0, 0];

        // The keys are sorted, so the last one not past today wins: with keys 1, 3 and 7, day 5
        // uses entry 3. If none fits, the default entry has a null value.
        var pair = InterstitialPairsByDay()?.LastOrDefault(entry => entry.Key <= days).Value;
        // "2,3" gives [2, 3]; a null, a different number of parts or a part that is no integer
        // gives [0, 0].
        return pair?.Split(',') is [var first, var later]
            && int.TryParse(first, out var beforeFirst) && int.TryParse(later, out var beforeLater)
                ? [beforeFirst, beforeLater]
                : [0, 0];
    }

    /// <summary>
    /// Malformed JSON is logged and becomes null, so a bad setting ends as [0, 0] in the caller
    /// rather than as an exception.
    /// </summary>
    private SortedDictionary<int, string?>? InterstitialPairsByDay()
    {
        try
        {
            return JsonConvert.DeserializeObject<SortedDictionary<int, string?>>(
                DefaultConfig.ResultInterAdInterval_ByLv ?? "");
        }
        catch (JsonException error)
        {
            Log.Warning(
                $"{nameof(DefaultConfig.ResultInterAdInterval_ByLv)} is unusable: {LogText.Escape(error.Message)}");
            return null;
        }
    }
}
