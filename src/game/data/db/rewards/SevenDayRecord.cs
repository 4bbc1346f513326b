using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "SevenSignIn" file.</summary>
public sealed class SevenDayRecord : IDataRecord
{
    /// <summary>Bit d - 1 is set when day d of the cycle has been signed.</summary>
    public int signInFlag;

    public int lastSignInDay;

    /// <summary>In Unix milliseconds.</summary>
    public long lastSignInDate;

    /// <summary>Sign-ins since the last long gap.</summary>
    public int keepSignInCount;

    public bool IsValid() =>
        RecordCheck.NoneNegative(signInFlag, keepSignInCount) && RecordCheck.AreTimes(lastSignInDate)
        && lastSignInDay is >= 0 and <= SevenDaySignInTable.CycleDays;
}
