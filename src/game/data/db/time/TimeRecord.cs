using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "TimeFliter" file. Times are Unix milliseconds and durations milliseconds.</summary>
public sealed class TimeRecord : IDataRecord
{
    public long firstLoginTime;
    public long curLoginTime;

    /// <summary>When the game was last seen running.</summary>
    public long curLogoutTime;

    public long offlineTime;
    public long totalOnlineDuration;
    public long todayOnlineDuration;
    public long curOnlineDuration;
    public int loginDay;
    public int continuesLoginDay;

    /// <summary>What is left of the energy count-down.</summary>
    public long energyCd;

    /// <summary>
    /// The time away may be negative, after the clock was set back: it is worked out anew at each start.
    /// </summary>
    public bool IsValid() => RecordCheck.AreTimes(firstLoginTime, curLoginTime, curLogoutTime)
        && RecordCheck.NoneNegative(totalOnlineDuration, todayOnlineDuration, curOnlineDuration, loginDay)
        && RecordCheck.NoneNegative(continuesLoginDay, energyCd);
}
