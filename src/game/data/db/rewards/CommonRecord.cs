using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "Common" file: claims of timed free coins and compensations for failed adverts.</summary>
public sealed class CommonRecord : IDataRecord
{
    /// <summary>In Unix milliseconds; -1 before the first claim.</summary>
    [Between(-1, RecordCheck.LatestTimeMs)]
    public long lastGetTimingGoldMs = -1;

    [Between(0, int.MaxValue)]
    public int getTimingGoldCount;

    [Between(0, int.MaxValue)]
    public int todayAdFailedCoinsTimes;

    [Between(0, int.MaxValue)]
    public int todayGetTimingGoldCount;
}
