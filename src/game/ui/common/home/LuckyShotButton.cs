using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.UI.Components.UI;

namespace Tavrino.UI.Common.Btn;

/// <summary>Starts the lucky shot, counts down to the next free one, and leads there once in each circle.</summary>
public sealed class LuckyShotButton : Node
{
    private const long CircleSeconds = TimeSpan.SecondsPerDay;
    private const string LogPrefix = ">>> LuckyShotButton >> CheckLuckyShotState > ";

    private static readonly PerHost<bool> FirstLaunch = new(() => true);

    private readonly EntryButton _button;
    private bool _hasFreeLuckyShot = true;
    private bool _clickable = true;
    private int _timerId = TimerHelper.NoTimer;

    public LuckyShotButton()
    {
        _button = Add(new EntryButton("target", "Entry_LuckyShot", OnButtonClick));
        (Size, Active) = (_button.Size, false);
    }

    /// <summary>True until the first lucky-shot flow of this run.</summary>
    public static bool FIRST_LAUNCH { get => FirstLaunch.Value; set => FirstLaunch.Value = value; }

    private static UserTable User => DataBase.User;

    private static int LevelsPastUnlock =>
        DataBase.Battle.MaxUnlockLevelIndex - Config.GetDefConfModel().UnlockLuckyshot;

    private static long SecondsLeftInCircle => User.FreeLuckyShotPlayTime + CircleSeconds - TimeHelper.NowInSeconds();

    /// <summary>Shows the button once it is unlocked. Always false: there is no unlocking to wait for.</summary>
    public bool CheckUnlockLuckyShot()
    {
        _hasFreeLuckyShot = User.HasFreeLuckyShotToday;
        if (LevelsPastUnlock <= 0) return false;

        Active = true;
        if (_hasFreeLuckyShot) GuideAnim();
        return false;
    }

    public bool CheckGoLuckyShoot() =>
        LevelsPastUnlock >= 0 && _hasFreeLuckyShot && !User.IsNewUser && !User.HasGuideToLuckyShotThisCircle;

    public void DoLuckyShootFlow()
    {
        if (CheckGoLuckyShoot()) DoGoLuckyShoot();
        if (!_hasFreeLuckyShot) DoRefreshCd();
        FIRST_LAUNCH = false;
    }

    public void DoGoLuckyShoot()
    {
        if (FIRST_LAUNCH)
        {
            Log.Debug($"{LogPrefix}直接跳转强引导 ...");
            StartBattle();
        }
        else
        {
            Log.Debug($"{LogPrefix}弹窗引导方式 ...");
            UIController.Open(ViewId.LuckyShotGuidePopView).Detach();
        }

        User.UpdateLuckyShotGuideRecord(true);
        GuideAnim();
    }

    public void ResetLuckyShotReward()
    {
        if (!User.HasFreeLuckyShotToday && SecondsLeftInCircle < 0) User.ClearLuckyShootData();
    }

    public void DoRefreshCd()
    {
        Log.Debug(">>> LuckyShot >> DoRefreshCd");

        // Removing a timer runs its completion, which must not leave the button beckoning.
        var wasBeckoning = _button.Beckons;
        TimerHelper.RemoveTimer(_timerId);
        _button.Beckons = wasBeckoning;

        var seconds = (int)Math.Clamp(SecondsLeftInCircle, 0, int.MaxValue);
        ShowTimeLeft(seconds);
        _timerId = TimerHelper.Instance.AddPerSecondCallTimer(seconds, ShowTimeLeft, OnCountDownEnd);
    }

    public void GuideAnim() => _button.Beckons = true;

    public void OnButtonClick()
    {
        if (!_clickable) return;

        GuideMaskComponent.Instance.RemoveGuideMask();
        StartBattle();
    }

    // Not on the first frame: a hidden button has none, and the home screen asks about the free shot before then.
    protected override void OnCreate()
    {
        ResetLuckyShotReward();
        DoRefreshCd();
    }

    protected override void OnDestroy() => TimerHelper.RemoveTimer(_timerId);

    private void StartBattle()
    {
        _clickable = false;
        GameManager.Instance.GoLuckyShotBattle().Detach();
    }

    private void ShowTimeLeft(float seconds) => _button.CountDown = TimeUtils.SecondFormatHhMmSs((long)seconds);

    private void OnCountDownEnd()
    {
        // Ids are reused, so a stale one would later end somebody else's timer.
        _timerId = TimerHelper.NoTimer;
        _button.CountDown = null;
        GuideAnim();
    }
}
