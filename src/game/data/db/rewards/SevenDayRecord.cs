using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "SevenSignIn" file.</summary>
public sealed class SevenDayRecord : IDataRecord
{
    /// <summary>Bit d - 1 is set when day d of the cycle has been signed.</summary>
    [Between(0, (1 << SevenDaySignInTable.CycleDays) - 1)]
    public int signInFlag;

    [Between(0, SevenDaySignInTable.CycleDays)]
    public int lastSignInDay;

    /// <summary>In Unix milliseconds.</summary>
    [Between(0, RecordCheck.LatestTimeMs)]
    public long lastSignInDate;

    /// <summary>Sign-ins since the last long gap.</summary>
    [Between(0, int.MaxValue)]
    public int keepSignInCount;
}
