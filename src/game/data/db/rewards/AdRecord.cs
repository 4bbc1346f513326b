using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "Ad" file: counts by placement id.</summary>
public sealed class AdRecord : IDataRecord
{
    public Dictionary<string, int> adTotalRequireDict = [];
    public Dictionary<string, int> adTotalShowSuccessDict = [];

    /// <summary>Today's occasions for an interstitial since the last one was shown.</summary>
    public Dictionary<string, int> adWillShowDailyRecord = [];

    public Dictionary<string, int> adTodayRequireDict = [];
    public Dictionary<string, int> adTodayShowSuccessDict = [];

    public bool IsValid() =>
        new[] { adTotalRequireDict, adTotalShowSuccessDict, adWillShowDailyRecord, adTodayRequireDict,
            adTodayShowSuccessDict }.All(RecordCheck.NoneNegative);
}
