/*
 * Keeps the lucky shot's state in the user record: the free and the paid play, the reward kinds
 * already won in this cycle, and the positions of the ring and the ball as text. Each change goes
 * through Edit and so waits for the table's next Save. Rewards gather through
 * UpdateLuckyShotGetRewardList until RewardAllGet answers true, and ClearLuckyShootData then
 * readies the state for a new cycle.
 */
using Tavrino.Utils;

namespace Tavrino.DB;

public sealed partial class UserTable
{
    public const int LuckyShotRewardKinds = 4;

    public bool HasFreeLuckyShotToday => Record.HasFreeLuckyShotToday;

    public long FreeLuckyShotPlayTime => Record.FreeLuckyShotPlayTime;

    /// <summary>A play that an advert has paid for, kept for the next shot, this run's or a later one's.</summary>
    public bool HasPaidLuckyShotPlay => Record.HasPaidLuckyShotPlay;

    public IReadOnlyList<int> LuckyShotGetRewardList => Record.LuckyShotGetRewardList;

    public bool HasGuideToLuckyShotThisCircle => Record.HasGuideToLuckyShotThisCircle;

    public bool HasLuckyShotUnlockAndFirstGuide
    {
        get => Record.HasLuckyShotUnlockAndFirstGuide;
        set => Edit().HasLuckyShotUnlockAndFirstGuide = value;
    }

    public void UpdateFreeLuckyShotToday(bool value) => Edit().HasFreeLuckyShotToday = value;

    public void UpdatePaidLuckyShotPlay(bool value)
    {
        // Edit marks the table dirty even when the value stays the same, so the comparison spares
        // a needless save.
        if (Record.HasPaidLuckyShotPlay != value) Edit().HasPaidLuckyShotPlay = value;
    }

    public void UpdateFreeLuckyShotPlayTime() => Edit().FreeLuckyShotPlayTime = TimeHelper.NowInSeconds();

    public void UpdateLuckyShotGuideRecord(bool value) => Edit().HasGuideToLuckyShotThisCircle = value;

    public bool RewardIsGet(int kind) => Record.LuckyShotGetRewardList.Contains(kind);

    /// <summary>
    /// Counting is enough because UpdateLuckyShotGetRewardList adds no kind twice: with kinds 1 to
    /// 4, the fourth entry completes the set.
    /// </summary>
    public bool RewardAllGet() => Record.LuckyShotGetRewardList.Count >= LuckyShotRewardKinds;

    public void UpdateLuckyShotGetRewardList(int kind)
    {
        if (!RewardIsGet(kind)) Edit().LuckyShotGetRewardList.Add(kind);
    }

    public void ClearLuckyShotGetRewardList() => Edit().LuckyShotGetRewardList.Clear();

    /// <summary>Starts a new cycle.</summary>
    public void ClearLuckyShootData()
    {
        // The paid play, the time of the last free play and the saved positions are left as they
        // are.
        UpdateFreeLuckyShotToday(true);
        ClearLuckyShotGetRewardList();
        UpdateLuckyShotGuideRecord(false);
    }

    public bool HasLuckyShotPosRecord() => Record.LuckyShotRingAndBallPosDict.Count > 0;

    public bool HasKeyInLuckyShotPosRecord(string key) => Record.LuckyShotRingAndBallPosDict.ContainsKey(key);

    public void UpdateLuckyShotPosRecord(string key, Vector3 position)
    {
        // NaN or infinity would give a text that the record's pattern does not accept, so the key
        // keeps the position it had before.
        if (!(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z)))
        {
            Log.Warning($"UpdateLuckyShotPosRecord: {key} is nowhere");
            return;
        }

        var text = $"({position.X:F1}, {position.Y:F1}, {position.Z:F1})";
        Log.Debug($">>> UpdateLuckyShotPosRecord >> key:{key}, pos:{text}");
        Edit().LuckyShotRingAndBallPosDict[key] = text;
    }

    /// <summary>
    /// An unknown key gives the zero vector, which a saved position may equal too;
    /// HasKeyInLuckyShotPosRecord tells the two apart.
    /// </summary>
    public Vector3 GetLuckyShotPosByKey(string key)
    {
        if (!Record.LuckyShotRingAndBallPosDict.TryGetValue(key, out var text))
        {
            Log.Error($"The key doesn't exist -> key:{key}");
            return Vector3.Zero;
        }

        Log.Debug($">>> GetLuckyShotPosByKey >> key:{key}, pos:{text}");
        return CommonUtil.String2Vector3(text);
    }

    public void ClearLuckyShotPosRecord() => Edit().LuckyShotRingAndBallPosDict.Clear();
}
