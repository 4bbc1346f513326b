using Tavrino.UI.Components;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Effects;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.PlayCore.RollBack;
using Tavrino.Variate;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>One level being played. This file starts and ends it; the shot cycle is in the other.</summary>
public abstract partial class BattleLogicBase(IBattleScreens screens) : ITargetJudge
{
    private const int GoalDelayMs = 500;

    private static readonly PerHost<string> CurrentId = new(() => "");

    private PoolGamePhysicScene? scene;

    /// <summary>Identifies the latest start of any battle in analytics.</summary>
    public static string battleID => CurrentId.Value;

    public PoolGamePhysicScene physicScene =>
        scene ?? throw new InvalidOperationException("The battle has not started.");

    public MapInfo currentMapInfo { get; private set; }

    public long _startTimeStamp { get; private set; }

    public long _finishTimeStamp { get; private set; }

    /// <summary>
    /// How often the level had been won when this battle began; its result is stored before it is reported.
    /// </summary>
    public int winsBeforeStart { get; private set; }

    public IBattleScreens Screens => screens;

    /// <summary>The owner of this start's effects and waits. Every start has a new one.</summary>
    public BattleStage Stage { get; private set; } = new();

    public virtual void Initialize() => RegiserEvent();

    public virtual Task Dispose()
    {
        UnRegiserEvent();
        return DisposeSystem();
    }

    public virtual async Task StartBattle(MapInfo mapInfo)
    {
        var began = Host.Current.RealTime;
        OpenRecords(mapInfo);
        await BuildTable();
        BattleFxPlayer.Initialize();
        PropSystem.Initialize(this);
        EnterState(BattleState.Start);

        await Stage.Await(OnBattleStart());
        EventBus.Dispatch(EventTags.BattleStart);
        OnNextShoot(null);
        EventManager.INSTANCE.LogStartEvent(currentMapInfo, SecondsSince(began));
    }

    public virtual async Task RestartBattle()
    {
        var began = Host.Current.RealTime;
        await DisposeSystem();
        ReportLeaving(RoundCompleteState.Restart);
        await StartBattle(currentMapInfo);
        EventManager.INSTANCE.LogRestartEvent(currentMapInfo, SecondsSince(began));
    }

    /// <summary>Revives a lost battle with more hit points, in the modes that have them.</summary>
    public virtual Task ContinueBattle() => Task.CompletedTask;

    public Task GiveUpBattle(RoundCompleteState completeState)
    {
        ReportLeaving(completeState);
        return screens.GoHome();
    }

    protected virtual void RegiserEvent() => EventBus.Subscribe<float>(EventTags.UIBattleShoot, OnUIShoot);

    protected virtual void UnRegiserEvent() => EventBus.Unsubscribe<float>(EventTags.UIBattleShoot, OnUIShoot);

    /// <summary>The mode's start-up, which opens its panel.</summary>
    protected abstract Task OnBattleStart();

    protected virtual void OnBattleFinish()
    {
        _finishTimeStamp = TimeUtils.TimeStamp;
        EnterState(BattleState.Finished);
    }

    /// <summary>Keeps the player from the table until the level's goal has been shown.</summary>
    /// <remarks>The goal pop-up itself stays touchable: a tap sends it away early, and it offers a prop.</remarks>
    protected void IntroduceGoal(Action onBegin)
    {
        var stage = Stage;
        var block = stage.BlockPanelInput();
        stage.After(GoalDelayMs / 1000f, () => screens.ShowGoal(currentMapInfo, Begin));

        void Begin()
        {
            if (stage.IsDestroyed) return;

            block.Dispose();
            onBegin();
            FPSGUI.StartSaveFps();
        }
    }

    private static float SecondsSince(double realTime) => (float)(Host.Current.RealTime - realTime);

    private void OpenRecords(MapInfo mapInfo)
    {
        DataBase.Battle.UpdateLastEnterDungeon(mapInfo);

        // The battle is entered, and its fee spent, in one save: a stop before it gives the fee back at the next start.
        if (DataBase.Item.SpendLevelFee()) DataBase.SaveNow();
        CurrentId.Value = Guid.NewGuid().ToString();
        _currentShootId = 0;
        currentMapInfo = mapInfo;
        winsBeforeStart = DataBase.Battle.GetLevelWinTime(mapInfo);
        _startTimeStamp = TimeUtils.TimeStamp;
        GlobalVariate.CurrentLevelTotalConsume = mapInfo.fee;
        GlobalVariate.CurrentLevelTotalOutPut = 0;
    }

    private async Task BuildTable()
    {
        scene = CameraManager.main.Add(new PoolGamePhysicScene());
        var stage = Stage = CameraManager.main.Add(new BattleStage());
        await stage.Await(scene.Initialize(currentMapInfo));
        scene.OnShootResult += OnPhysicShootResult;
        scene.OnPocketBall += OnPhysicPocketBall;
        scene.OnBallExitPocketRange += OnPhysicBallExitPocketRange;
        scene.OnBallSleeping += OnPhysicBallSleeping;

        await stage.Await(ShotPredictSystem.Initialize(scene, this));
        ShotPredictSystem.SetPredictMode(PredictMode.Simple);
        stage.BringToFront();
    }

    private void ReportLeaving(RoundCompleteState completeState)
    {
        _finishTimeStamp = TimeUtils.TimeStamp;
        EventManager.INSTANCE.LogBattleFinishedEvent(this, completeState);
    }

    /// <remarks>The systems are shared: a battle disposed twice must not take them from its successor.</remarks>
    private async Task DisposeSystem()
    {
        if (Stage.IsDestroyed) return;

        _isIntracable = false;
        Stage.Strike();
        scene?.Dispose();
        PoolItemSystem.INSTANCE.Dispose();
        RollBackSystem.INSTANCE.Dispose();
        PropSystem.Dispose();
        BattleFxPlayer.Dispose();
        await ShotPredictSystem.Dispose();
    }
}
