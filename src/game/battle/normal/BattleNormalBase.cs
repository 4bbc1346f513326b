/*
 * Keeps the battle's counters and sets them up at the start. Most of them are properties over
 * filterData, whose setters limit the value and announce changes on the event bus, so write
 * through them rather than to filterData when listeners must know. OnBattleStart prepares the
 * props, the table items and the undo, resets the counters, opens the panel and only then
 * introduces the goal, whose callback uses the starting props. IBattleOutcome shows the same
 * counters as a read-only result.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Battle;
using Tavrino.UI.Settlement;
using Tavrino.Variate;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>A normal or boss level, played for stars with hit points. This file is its counters and start.</summary>
public abstract partial class BattleNormalBase(IBattleScreens screens) : BattleLogicBase(screens), IBattleOutcome
{
    private const float ScoreTolerance = 0.0001f;

    public BattleFilterData filterData { get; } = new();

    /// <summary>
    /// Taken from the map at the start. A mode that sets it later must also call UpdateTotalScore,
    /// or the worths stay those of the old count.
    /// </summary>
    public int targetBallCount { get; protected set; }

    /// <summary>The balls still required. During a shot, those that were required as it started.</summary>
    public List<BallBase> ballLeft { get; private set; } = [];

    public float perBallScore => ScoreRules.PerBallScore;

    /// <summary>The score of one hit point left at the win.</summary>
    public float perHpScore { get; private set; }

    public float totalScore { get; private set; }

    /// <summary>The hit points that a revival adds.</summary>
    public int _addHp { get; private set; } = 1;

    /// <summary>Balls that the hand has taken off the table.</summary>
    public int propBallCount { get; private set; }

    /// <summary>The win, stored as the battle was decided; null until then.</summary>
    public WonLevel? Won { get; private set; }

    public int hp
    {
        get => filterData.hp;
        set
        {
            if (value == filterData.hp) return;

            // A loss larger than what is left stops at 0: 1 hit point with a change of -2 stores
            // 0, not -1.
            filterData.hp = Math.Max(value, 0);
            EventBus.Dispatch(EventTags.BattleHpChange, filterData.hp);
        }
    }

    public int hpByDynamicReward
    {
        get => filterData.hpByDynamicReward;
        set => filterData.hpByDynamicReward = Math.Max(value, 0);
    }

    public float currentScore
    {
        get => filterData.currentScore;
        set
        {
            // Differences below the tolerance are taken for float rounding and leave the stored
            // score alone.
            if (Math.Abs(value - filterData.currentScore) >= ScoreTolerance) filterData.currentScore = value;
        }
    }

    public int star
    {
        get => filterData.star;
        private set
        {
            CLog.LogDebug($">>> star > filterData.star:{filterData.star}, value:{value}");
            if (value == filterData.star) return;

            // Capped at the level's total, and the events below send the stored value, not the one
            // passed in.
            filterData.star = Math.Min(value, currentMapInfo.totalStar);
            EventBus.Dispatch(EventTags.BattleStarChange, filterData.star);
            // Carries the stars and their maximum, not currentScore.
            EventBus.Dispatch<float, float>(EventTags.BattleScoreChange, filterData.star, currentMapInfo.totalStar);
        }
    }

    MapInfo IBattleOutcome.Map => currentMapInfo;

    int IBattleOutcome.Stars => star;

    int IBattleOutcome.HighestCombo => filterData.maxComboCount;

    bool IBattleOutcome.IsAllCombo => filterData.isAllCombo;

    /// <summary>
    /// An undo sets this id back, so a shot that was undone is not counted.
    /// </summary>
    int IBattleOutcome.Shots => _currentShootId;

    int IBattleOutcome.BallsLeft => ballLeft.Count;

    int IBattleOutcome.BallsLifted => propBallCount;

    /// <summary>
    /// May be built anew at each read, as BattleTargetBall does, so never rely on state kept inside
    /// the rules object.
    /// </summary>
    protected abstract ModeRules Rules { get; }

    protected override void RegiserEvent()
    {
        base.RegiserEvent();
        EventBus.Subscribe<Pocket>(EventTags.UIBattleCallPocket, OnUICallPocket);
    }

    protected override void UnRegiserEvent()
    {
        base.UnRegiserEvent();
        EventBus.Unsubscribe<Pocket>(EventTags.UIBattleCallPocket, OnUICallPocket);
    }

    protected override async Task OnBattleStart()
    {
        InitPropSystem();
        PoolItemSystem.INSTANCE.Init(this);
        RollBackSystem.INSTANCE.Init(this);
        // Has to run before the starting props are used, since it overwrites hp and would wipe out
        // what they changed.
        InitData();
        var model = new BattlePanelModel { mapInfo = currentMapInfo, battle = this };
        await Stage.Await(Screens.Open(ViewId.BattlePanel, model));
        IntroduceGoal(() => PropSystem.OnBattleStart().Detach());
    }

    private void InitPropSystem()
    {
        var tuning = Config.GetDefConfModel();
        // The limit itself is still excluded: with a limit of 5, level 6 is the first to offer
        // props. The map editor offers them at any level.
        var offersProps = currentMapInfo.index > tuning.ForbidPropAndSpinLevel || GameManager.IsMapEditorSceneActive();
        List<PropType> offered = offersProps ? [PropType.HAND, PropType.AIM_LINE, PropType.FREE_BALL] : [];
        // A line chosen for the start joins the bar even on a level that offers no other props,
        // and its price counts towards the level's spending.
        if (PropSystem.CheckLevelStartHadProp(PropType.EXTENDSION_LINE))
        {
            offered.Add(PropType.EXTENDSION_LINE);
            GlobalVariate.CurrentLevelTotalConsume += tuning.ExtendAimLineCost;
        }

        // Only the price is counted here; the hit point prop does not go on the bar.
        if (PropSystem.CheckLevelStartHadProp(PropType.HP)) GlobalVariate.CurrentLevelTotalConsume += tuning.HpCost;
        PropSystem.InitLevelPropActiveList(offered);
    }

    private void InitData()
    {
        // Comes first, because the assignments below write into filterData.
        filterData.Init(this);
        filterData.ballEnum = currentMapInfo.ballEnumSelected;
        ballLeft = [];
        propBallCount = 0;
        isAwaitingCall = false;
        hp = currentMapInfo.hp;
        targetBallCount = currentMapInfo.targetBall.Count;
        star = currentMapInfo.totalStar;
        GlobalVariate.PropUseTimesOfThisGame = 0;
        // Stays last, as it reads targetBallCount and ballLeft.
        UpdateTotalScore();
    }
}
