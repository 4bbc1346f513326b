/*
 * Runs one lucky shot after another on a single open panel. OnOpen registers the listeners, locks
 * the shot controls and starts ShowRingAndBallAnim, which shows the rings and opens the start
 * pop-up. The game start event sets _gameStart and frees the controls; the refresh event clears
 * it, restarts the battle and plays the same opening again. In between, OnEnterBattleState frees
 * the controls only at RoundStart.
 */
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Home;

namespace Tavrino.UI.Battle;

/// <summary>The panel of the lucky shot. It outlasts the tries, and sets the table up anew for each.</summary>
[Template("LuckyShotPanel")]
public sealed partial class LuckyShotBattlePanel : ShotPanel
{
    private const int RingsDelayMs = 300;
    private const int OfferDelayMs = 700;

    private bool _gameStart;
    private bool _lastIsFree;
    /// <summary>
    /// False until the start pop-up has been opened, and again during each refresh, so that the
    /// player cannot leave while the table is being set up.
    /// </summary>
    private bool _canGoHome;

    protected override BattleLuckyShot battle => (BattleLuckyShot)Model<LuckyShotViewModel>().battle;

    public void InitView()
    {
        whiteRewardText.Text = PrizeOf(BattleLuckyShot.REWARDTYPE_WHITE);
        blueRewardText.Text = PrizeOf(BattleLuckyShot.REWARDTYPE_BLUE);
        redRewardText.Text = PrizeOf(BattleLuckyShot.REWARDTYPE_RED);
        yellowRewardText.Text = PrizeOf(BattleLuckyShot.REWARDTYPE_YELLOW);

        // The prizes depend on whether today's free shot is still there, so InitView must run
        // again after each refresh.
        static string PrizeOf(int band) => $"{LuckyShotPrizes.Coins(band, DataBase.User.HasFreeLuckyShotToday)}";
    }

    public void UIInteractable(bool interactable)
    {
        spinButton.Enabled = interactable;
        SetPauseButtonVisiable(interactable);
        ShowShotControls(interactable);
    }

    /// <summary>
    /// Before a try has started the button stays enabled whatever is passed: OnOpen asks for false,
    /// yet _gameStart is false and the result is true. Whether a click does anything is then up to
    /// _canGoHome.
    /// </summary>
    public void SetPauseButtonVisiable(bool visible) => pauseButton.Enabled = !_gameStart || visible;

    public async Task ShowRingAndBallAnim()
    {
        await Delay(RingsDelayMs);
        // Waits only if the round has not begun yet, as after a restart that is still under way.
        if (battle.State != BattleState.RoundStart) await Until(() => battle.State == BattleState.RoundStart);
        battle.physicScene.table.rings.ShowRings();

        await Delay(OfferDelayMs);
        // The last result stays readable through both delays and goes just before the new offer.
        resultText.Active = false;
        await Await(UIController.Open(
            ViewId.LuckyShotStartPopView, new LuckyShotStartViewModel { isRotateCard = _lastIsFree }));
        _canGoHome = true;
    }

    public async Task RefreshLuckyShotData()
    {
        _canGoHome = _gameStart = false;
        battle.isFree = DataBase.User.HasFreeLuckyShotToday;
        if (DataBase.User.RewardAllGet()) DataBase.User.ClearLuckyShotPosRecord();

        CameraManager.Instance.BlockInput(true);
        try
        {
            // Not awaited, because ShowRingAndBallAnim waits for RoundStart itself.
            battle.RestartBattle().Detach();
            await ShowRingAndBallAnim();
        }
        finally
        {
            // Gives input back even if the opening fails; otherwise the camera would stay blocked.
            CameraManager.Instance.BlockInput(false);
        }

        InitView();
        SetPauseButtonVisiable(true);
        _lastIsFree = false;
    }

    public override void OnPauseButtonClick()
    {
        if (!_canGoHome) return;
        if (UIController.IsOpen(ViewId.LuckyShotFreeBottomPopView))
            UIController.Close(ViewId.LuckyShotFreeBottomPopView);
        GameManager.Instance.GoHome(false).Detach();
    }

    protected override void OnOpen()
    {
        _lastIsFree = DataBase.User.HasFreeLuckyShotToday;
        OnBattleState(OnEnterBattleState);
        GuardPowerSlider();
        Event.Register<FoulState>(EventTags.BattleFoulState, GameTipsManager.INSTANCE.ShowBattleFoulTips);
        Event.Register<string>(EventTags.UIBattleShootResult, ShowResult);
        Event.Register(EventTags.UIBattleLuckyShotGameStart, OnGameStart);
        Event.Register(EventTags.UIBattleRefreshLuckyShotData, () => RefreshLuckyShotData().Detach());

        ShowRingAndBallAnim().Detach();
        InitView();
        UIInteractable(false);
    }

    private void OnEnterBattleState(BattleState state)
    {
        // Once all rewards are taken, a change of state leaves the controls as they are. Otherwise
        // they are free only at RoundStart of a started try.
        if (!DataBase.User.RewardAllGet()) UIInteractable(_gameStart && state == BattleState.RoundStart);
    }

    private void OnGameStart()
    {
        // From here on the pause button follows the argument of SetPauseButtonVisiable, so it is
        // disabled along with the other controls outside RoundStart.
        _gameStart = true;
        UIInteractable(true);
        Cue.SetAimAble(true);
        EventManager.INSTANCE.LogLuckyShootCount(1);
    }
}
