using System.Globalization;
using Framework.DB;

namespace Tavrino.DB;

/// <summary>The "User" file: who the player is, the totals, and the state of the lucky shot.</summary>
public sealed class UserRecord : IDataRecord
{
    public string Uuid = Guid.NewGuid().ToString();
    public string NickName;
    public int AvatarId = 1;
    public int Stars;
    public int Crowns;
    public bool HasFreeLuckyShotToday = true;

    /// <summary>In seconds of the shifted clock.</summary>
    public long FreeLuckyShotPlayTime;

    public List<int> LuckyShotGetRewardList = [];
    public Dictionary<string, string> LuckyShotRingAndBallPosDict = [];
    public bool HasGuideToLuckyShotThisCircle;
    public bool HasLuckyShotUnlockAndFirstGuide;
    public int RollBackGuideTimes;

    /// <summary>The version code that created the save; -1 for a save from before it was recorded.</summary>
    public int Version_Register = -1;

    public UserRecord() => NickName = "Guest" + Uuid[..5];

    public bool IsValid() => RecordCheck.NoneNegative(AvatarId, Stars, Crowns, RollBackGuideTimes)
        && FreeLuckyShotPlayTime >= 0
        && FreeLuckyShotPlayTime <= RecordCheck.LatestTimeMs / TimeSpan.MillisecondsPerSecond
        && LuckyShotGetRewardList.TrueForAll(kind => kind is >= 1 and <= UserTable.LuckyShotRewardKinds)
        && LuckyShotRingAndBallPosDict.Values.All(IsPosition);

    /// <summary>The "(x, y, z)" form in which the lucky shot keeps where its ring and ball were.</summary>
    private static bool IsPosition(string? text) => text is ['(', .. var inner, ')']
        && inner.Split(',') is { Length: 3 } parts
        && Array.TrueForAll(parts, part => float.TryParse(part, CultureInfo.InvariantCulture, out var value)
            && float.IsFinite(value));
}
