using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "User" file: who the player is, the totals, and the state of the lucky shot.</summary>
public sealed class UserRecord : IDataRecord
{
    public string Uuid = Guid.NewGuid().ToString();
    public string NickName;

    [Between(0, int.MaxValue)]
    public int AvatarId = 1;

    [Between(0, int.MaxValue)]
    public int Stars;

    [Between(0, int.MaxValue)]
    public int Crowns;

    public bool HasFreeLuckyShotToday = true;

    /// <summary>An advert has paid for a lucky shot that no shot has spent yet; left out of the file while false.</summary>
    public bool HasPaidLuckyShotPlay;

    /// <summary>In seconds of the shifted clock, which a clock that starts at 1970 puts before its own start.</summary>
    [Between(RecordCheck.EarliestShiftedSeconds, RecordCheck.LatestShiftedSeconds)]
    public long FreeLuckyShotPlayTime;

    [Between(1, UserTable.LuckyShotRewardKinds)]
    public List<int> LuckyShotGetRewardList = [];

    /// <summary>Where the ring and the ball were, in the "(x, y, z)" form of one decimal that the lucky shot writes.</summary>
    [Pattern(@"^\(-?\d+(\.\d+)?, -?\d+(\.\d+)?, -?\d+(\.\d+)?\)$")]
    public Dictionary<string, string> LuckyShotRingAndBallPosDict = [];

    public bool HasGuideToLuckyShotThisCircle;
    public bool HasLuckyShotUnlockAndFirstGuide;

    [Between(0, int.MaxValue)]
    public int RollBackGuideTimes;

    /// <summary>The version code that created the save; -1 for a save from before it was recorded.</summary>
    [Between(-1, int.MaxValue)]
    public int Version_Register = -1;

    public UserRecord() => NickName = "Guest" + Uuid[..5];

    /// <summary>Keeps a file without a paid play as it read before the play was kept.</summary>
    public bool ShouldSerializeHasPaidLuckyShotPlay() => HasPaidLuckyShotPlay;
}
