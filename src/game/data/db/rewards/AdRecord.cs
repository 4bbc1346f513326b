using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "Ad" file: counts by placement id.</summary>
public sealed class AdRecord : IDataRecord
{
    [Between(0, int.MaxValue)]
    public Dictionary<string, int> adTotalRequireDict = [];

    [Between(0, int.MaxValue)]
    public Dictionary<string, int> adTotalShowSuccessDict = [];

    /// <summary>Today's occasions for an interstitial since the last one was shown.</summary>
    [Between(0, int.MaxValue)]
    public Dictionary<string, int> adWillShowDailyRecord = [];

    [Between(0, int.MaxValue)]
    public Dictionary<string, int> adTodayRequireDict = [];

    [Between(0, int.MaxValue)]
    public Dictionary<string, int> adTodayShowSuccessDict = [];
}
