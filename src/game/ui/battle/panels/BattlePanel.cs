/*
 * Keeps the display of a level in step with its battle. OnOpen subscribes to the battle's events
 * before it writes the starting figures; from then on each event updates its own part of the
 * display. State changes decide whether the player may act, through UIInteractable, except while a
 * pocket is being called. The remembered hit points turn each new total into a gain or loss, and a
 * win hands over to BattleFinishProcess.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Common.Tips;

namespace Tavrino.UI.Battle;

/// <summary>
/// The panel of a normal, boss or 8-ball level: hit points, stars, balls to pot and the shot controls.
/// </summary>
[Template("BattlePanel")]
public sealed partial class BattlePanel : ShotPanel, IBattleHud
{
    /// <summary>
    /// True while balls are shown as a count, false once a group is chosen and the sockets take
    /// over. It tells OnBallLeftChange which display to fill.
    /// </summary>
    private bool isClearAllBall;
    /// <summary>
    /// Set between the start and end of a pocket call, so that a state change in between does not
    /// hand the controls back.
    /// </summary>
    private bool isCallingPocket;
    /// <summary>
    /// The total shown last, against which the next one is compared.
    /// </summary>
    private int lastHp;
    private bool hpAniPlayOnChange = true;

    public Vector2 HpPosition => hpCounter.Icon.ScreenPosition;

    public Vector2 CoinPosition => resCoinUI.GetIconPos();

    public Vector2 RollBackPosition => HudLayout.UndoButton;

    protected override BattleNormalBase battle => (BattleNormalBase)Model<BattlePanelModel>().battle;

    private MapInfo mapInfo => Model<BattlePanelModel>().mapInfo;

    /// <summary>
    /// The configured level itself is still locked: with a limit of 10, level 10 has no spin and
    /// level 11 has it. The map editor lifts the limit.
    /// </summary>
    private bool AllowsSpin =>
        GameManager.IsMapEditorSceneActive() || mapInfo.index > Config.GetDefConfModel().ForbidPropAndSpinLevel;

    public Vector2 GetPropItemPos(PropType type) => propPanel.GetPropItemPos(type);

    public void UIInteractable(bool interactable)
    {
        pauseButton.Enabled = interactable;
        spinButton.Enabled = interactable && AllowsSpin;
        ShowShotControls(interactable);
        propPanel.SetInteractable(interactable);
        if (interactable) rollbackButton.Show(isCallPocket: false);
        else rollbackButton.Hide();
    }

    /// <summary>
    /// The difference has to be taken before lastHp is overwritten: going from 5 to 3 floats -2.
    /// </summary>
    public void RefreshHp(int hp, bool needAni)
    {
        if (needAni) PlayHpAni(hp - lastHp).Detach();
        lastHp = hp;
        hpLabel.Text = $"{hp}";
    }

    public async Task PlayHpAni(int showNum)
    {
        const float Step = 0.2f * Screen.WorldUnit;
        // An unchanged total returns before the template is loaded.
        if (showNum == 0) return;

        _ = hpCounter.Icon.Bump();
        var tips = (NumTips)(await Await(Host.Catalogue.LoadAsync<Template>("NumTips"))).Instantiate(hpLabel);
        // The number starts a step to the right of the figure and a step below it, then jumps up
        // to its height.
        tips.ScreenPosition = hpLabel.ScreenPosition + new Vector2(Step, -Step);
        tips.Init(showNum, needPrefix: true);
        tips.ChangeMainColor((showNum > 0 ? Palette.Leaf : Palette.Coral).Base);
        tips.PlayJumpAni(tips.ScreenPosition + new Vector2(0, Step), 0.75f, 0.5f, 0.2f);
    }

    /// <summary>Floats the worth of a coin from where it was picked up to the counter.</summary>
    public void ShowCoinReward(int rewardCoins, Vector2 startPos)
    {
        // Otherwise the closing call of an earlier pick-up could hide the new figure halfway.
        coinRewardShow.StopTweens();
        (coinRewardShow.Text, coinRewardShow.Active, coinRewardShow.Alpha) = ($"+{rewardCoins}", true, 1);
        coinRewardShow.ScreenPosition = startPos;
        coinRewardShow.Sequence()
            .Then(coinRewardShow.MoveTo(Vector2.Zero, 1.5f))
            .Then(coinRewardShow.FadeTo(0, 0.3f))
            .Call(() => (coinRewardShow.Alpha, coinRewardShow.Active) = (1, false));
    }

    protected override void OnOpen()
    {
        RegisterEvents();
        // Without animation, because lastHp is still 0 and a level starting with 5 hit points
        // would float +5.
        RefreshHp(battle.hp, needAni: false);
        ShowBallsAsCount(true);
        spinButton.ShowsLock = !AllowsSpin;
        starProgress.SetTotalStar(mapInfo.totalStar);
        // The level opens with all its stars and full progress, both set as initial values rather
        // than as changes.
        starProgress.UpdateStar(mapInfo.totalStar, isInit: true);
        starProgress.UpdateProgress(1, isInit: true);
        if (!GameManager.IsMapEditorSceneActive()) rollbackButton.Init();
        InitPropPanel();
        PreloadResultScreen().Detach();

        // The banner of a clean win readies its pictures and title while the level is played, not as it shows.
        Host.Rehearse(allComboEffect).Detach();
    }

    private void InitPropPanel()
    {
        try
        {
            propPanel.Init(mapInfo);
            if (DataBase.System.IsOperateAreaInLeft) propPanel.SetOperateAreaInLeft();
        }
        catch (Exception error)
        {
            // The level can still be played without props.
            Log.Error(error);
            propPanel.Destroy();
        }
    }

    private void RegisterEvents()
    {
        // Registered ahead of the guard, whose own state listener must be able to switch the
        // slider off again after UIInteractable has switched it on.
        OnBattleState(OnEnterBattleState);
        GuardPowerSlider();
        Event.Register<int>(EventTags.BattleHpChange, OnHpChange);
        Event.Register<List<BallBase>, int>(EventTags.BattleBallLeftChange, OnBallLeftChange);
        Event.Register<BallEnum>(EventTags.BattleBallEnumSelect, OnBallEnumSelect);
        Event.Register<float, float>(EventTags.BattleScoreChange,
            (now, total) => starProgress.UpdateProgress(now / total, false));
        Event.Register<int>(EventTags.BattleStarChange, stars => starProgress.UpdateStar(stars, false));
        Event.Register<BattleNormalBase>(EventTags.BattleNormalWin, won => BattleFinishProcess(won).Detach());
        Event.Register<FoulState>(EventTags.BattleFoulState, GameTipsManager.INSTANCE.ShowBattleFoulTips);
        Event.Register(EventTags.BattleCallPocketStart, OnCallPocketStart);
        Event.Register(EventTags.BattleCallPocketEnd, OnCallPocketEnd);
        Event.Register<int>(EventTags.UIRollBackCountChange, _ => rollbackButton.RefreshRollbackAvailableTimes());
    }

    /// <summary>
    /// Loads the result screen's template while the level is being played, choosing the boss
    /// variant by the map's type. It runs detached, so opening the panel does not wait for it.
    /// </summary>
    private async Task PreloadResultScreen()
    {
        var key = battle.currentMapInfo.type == BattleType.Boss ? "BossSettlementView" : "SettlementView";
        var template = await Host.Catalogue.LoadAsync<Template>(key);
        CLog.Log($">>> BattlePanel >> SettlementView Load Finish ... name:{template.Key}");
    }

    private void OnEnterBattleState(BattleState state)
    {
        // After an undo the round starts when the player has already been asked for a pocket.
        var isPlayersTurn = state is BattleState.RoundStart or BattleState.RollBackEnd;
        // Any state outside the player's turn ends a pocket call. If RollBackEnd arrives during a
        // call, the flag survives and the controls stay locked.
        isCallingPocket &= isPlayersTurn;
        if (!isCallingPocket) UIInteractable(isPlayersTurn);
    }

    private void OnHpChange(int hp)
    {
        CLog.Log($">>> OnHpChange >> hp:{hp}, lastHp:{lastHp}");
        // Must come before RefreshHp, which sets lastHp to the new total and would make the
        // comparison false.
        rollbackButton.needGuide = hp < lastHp;
        RefreshHp(hp, hpAniPlayOnChange);
    }

    private void OnBallLeftChange(List<BallBase> ballsLeft, int count)
    {
        ShowNextTargets(ballsLeft);
        // With 9 balls at first and 6 left this reads 3/9. The lower bound keeps the figure from
        // going negative if more balls are left than counted.
        if (isClearAllBall) ballProgressLabel.Text = $"{Math.Max(count - ballsLeft.Count, 0)}/{count}";
        else targetBallHolder.Show(ballsLeft.ConvertAll(ball => ball.ballId), count);
    }

    /// <summary>
    /// Switches the plaque from the count to the sockets, which are filled by the next
    /// BattleBallLeftChange.
    /// </summary>
    private void OnBallEnumSelect(BallEnum group)
    {
        CLog.Log(">>> on ball select!");
        ShowBallsAsCount(false);
        GameTipsManager.INSTANCE.ShowBallEnumTips(group);
    }

    /// <summary>
    /// The flag and both holders change together, so the display being filled is the one in sight.
    /// </summary>
    private void ShowBallsAsCount(bool asCount) =>
        (isClearAllBall, allBallHolder.Active, targetBallHolder.Active) = (asCount, asCount, !asCount);

    private void OnCallPocketStart()
    {
        isCallingPocket = true;
        UIInteractable(false);
        // Has to follow UIInteractable(false), which hides this very button.
        rollbackButton.Show(isCallPocket: true);
        GameTipsManager.INSTANCE.ShowCallPocketTips();
    }

    private void OnCallPocketEnd()
    {
        // Cleared along with the controls' return, so later state changes govern them again.
        isCallingPocket = false;
        UIInteractable(true);
        GameTipsManager.INSTANCE.HideCallPocketTips();
    }
}
