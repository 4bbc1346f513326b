using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "TimeFliter" file. Times are Unix milliseconds and durations milliseconds.</summary>
public sealed class TimeRecord : IDataRecord
{
    [Between(0, RecordCheck.LatestTimeMs)]
    public long firstLoginTime;

    [Between(0, RecordCheck.LatestTimeMs)]
    public long curLoginTime;

    /// <summary>When the game was last seen running.</summary>
    [Between(0, RecordCheck.LatestTimeMs)]
    public long curLogoutTime;

    /// <summary>Negative after the clock was set back; it is worked out anew at each start.</summary>
    [Between(-RecordCheck.LatestTimeMs, RecordCheck.LatestTimeMs)]
    public long offlineTime;

    [Between(0, long.MaxValue)]
    public long totalOnlineDuration;

    [Between(0, long.MaxValue)]
    public long todayOnlineDuration;

    [Between(0, long.MaxValue)]
    public long curOnlineDuration;

    [Between(0, int.MaxValue)]
    public int loginDay;

    [Between(0, int.MaxValue)]
    public int continuesLoginDay;

    /// <summary>What is left of the energy count-down.</summary>
    [Between(0, long.MaxValue)]
    public long energyCd;
}
