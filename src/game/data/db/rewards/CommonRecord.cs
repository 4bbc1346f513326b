using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "Common" file: claims of timed free coins and compensations for failed adverts.</summary>
public sealed class CommonRecord : IDataRecord
{
    public long lastGetTimingGoldMs = -1;
    public int getTimingGoldCount;
    public int todayAdFailedCoinsTimes;
    public int todayGetTimingGoldCount;

    /// <summary>The time of the last claim may be -1: none yet.</summary>
    public bool IsValid() => (lastGetTimingGoldMs == -1 || RecordCheck.AreTimes(lastGetTimingGoldMs))
        && RecordCheck.NoneNegative(getTimingGoldCount, todayAdFailedCoinsTimes, todayGetTimingGoldCount);
}
