/*
 * Keeps advert counts by placement id, for all time and for today, and logs an event whenever a
 * total grows. The daily methods add to today's count and then call their total counterparts, so a
 * caller uses one or the other for the same advert, not both. A separate count of occasions paces
 * the interstitials: ShowIntervalAdOrNot compares it with the configured interval, and
 * ClearAdPlaceRequireRecord starts it again.
 */
using Framework.DB;
using Tavrino.Configs;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;

namespace Tavrino.DB;

/// <summary>Counts the adverts requested and shown, and paces the interstitials.</summary>
public sealed class AdTable() : DailyTable<AdRecord>(Tables.Ad)
{
    /// <summary>
    /// An advert's type is read from its placement id, which contains one of these texts; the first
    /// match in this order wins.
    /// </summary>
    private static readonly (AdType Type, string Text)[] Markers =
    [
        (AdType.REWARD, "REWARD_AD_"),
        (AdType.INTER, "INTER_AD_"),
        (AdType.BANNER, "BANNER_AD_"),
        (AdType.NATIVE, "NATIVE_AD_"),
    ];

    /// <summary>
    /// The totals stay. With today's shows gone, the first of the two configured intervals applies
    /// again.
    /// </summary>
    public override void OnDayChange()
    {
        var record = Edit();
        record.adWillShowDailyRecord.Clear();
        record.adTodayRequireDict.Clear();
        record.adTodayShowSuccessDict.Clear();
    }

    public void AddDailyAdRequireRecord(string adPlaceId)
    {
        Edit().adTodayRequireDict.Increment(adPlaceId);
        AddTotalAdRequireRecord(adPlaceId);
    }

    public void AddTotalAdRequireRecord(string adPlaceId)
    {
        Edit().adTotalRequireDict.Increment(adPlaceId);
        EventManager.INSTANCE.LogAdRequireData(GetAdTypeByAdPlace(adPlaceId));
    }

    public void AddDailyAdSuccessRecord(string adPlaceId)
    {
        Edit().adTodayShowSuccessDict.Increment(adPlaceId);
        AddTotalAdSuccessRecord(adPlaceId);
    }

    public void AddTotalAdSuccessRecord(string adPlaceId)
    {
        Edit().adTotalShowSuccessDict.Increment(adPlaceId);
        EventManager.INSTANCE.LogAdShowData(GetAdTypeByAdPlace(adPlaceId));
    }

    /// <summary>
    /// An id without a marker finds the default tuple, so the answer is the enum's zero value and
    /// no error is raised.
    /// </summary>
    public AdType GetAdTypeByAdPlace(string adPlaceId) =>
        Array.Find(Markers, marker => adPlaceId.Contains(marker.Text)).Type;

    public int GetAdTypeShowCount(AdType adType) => Sum(Record.adTotalShowSuccessDict, adType);

    public int GetAdTypeRequireCount(AdType adType) => Sum(Record.adTotalRequireDict, adType);

    public int GetDailyAdSuccessRecord(string adPlaceId) => Record.adTodayShowSuccessDict.GetValueOrDefault(adPlaceId);

    public int GetTotalAdSuccessRecord(string adPlaceId) => Record.adTotalShowSuccessDict.GetValueOrDefault(adPlaceId);

    /// <summary>
    /// Reads the occasions since the last reset, not the requests that AddDailyAdRequireRecord
    /// counts.
    /// </summary>
    public int GetAdPlaceRequireRecord(string adPlaceId) => Record.adWillShowDailyRecord.GetValueOrDefault(adPlaceId);

    /// <summary>
    /// Counts an occasion for an interstitial. Only the advert's request counts as one, so an occasion is no request.
    /// </summary>
    public void AddAdPlaceRequireRecord(string adPlaceId) => Edit().adWillShowDailyRecord.Increment(adPlaceId);

    /// <summary>Whether enough occasions have passed for the next interstitial.</summary>
    public bool ShowIntervalAdOrNot(string adPlaceId) =>
        DefaultConfigAccessor.INSTANCE.GetResultInterAdInterval() is not [var first, var later, ..]
        || GetAdPlaceRequireRecord(adPlaceId) >= (GetDailyAdSuccessRecord(adPlaceId) > 0 ? later : first);

    /// <summary>
    /// With intervals of 2 and 4, the day's first interstitial is due at the second occasion and,
    /// once shown and cleared here, the next at the fourth after it. Without this call the count
    /// stays at or above the interval and each further occasion passes. A placement without an
    /// entry already counts as 0, so the table stays clean.
    /// </summary>
    public void ClearAdPlaceRequireRecord(string adPlaceId)
    {
        if (Record.adWillShowDailyRecord.ContainsKey(adPlaceId)) Edit().adWillShowDailyRecord[adPlaceId] = 0;
    }

    /// <summary>
    /// A type without a marker finds a default tuple whose text is null, and the sum is then 0.
    /// </summary>
    private static int Sum(Dictionary<string, int> counts, AdType adType) =>
        Array.Find(Markers, marker => marker.Type == adType).Text is { } text
            ? counts.Where(entry => entry.Key.Contains(text)).Sum(entry => entry.Value)
            : 0;
}
