using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Common.ResUI;
using Tavrino.UI.Home;
using Tavrino.UI.Settlement;
using Tavrino.Utils;

namespace Tavrino.Shell;

/// <summary>Moves the player between the home screen, battles and results, behind a fade to black.</summary>
public sealed class GameManager : Node
{
    private const string GuideMap = "map_10_00_000";
    private const float QuickFade = 0.3f;
    private const float SlowFade = 0.5f;
    private const int ResultSettleMs = 200;

    private static readonly ResidentNode<GameManager> Resident = new(() => new GameManager());

    private GameManager() { }

    public static GameManager Instance => Resident.Value;

    private static MapInfo LuckyShotMap => new()
    {
        LeagueIndex = 1,
        type = BattleType.LuckyShot,
        battleMode = BattleMode.LuckyShot,
        tableId = 17,
        tableStyle = 1,
    };

    /// <summary>Frees what the last screen used, while the fade hides the pause that this takes.</summary>
    public static void ReleaseRes()
    {
        Host.Current.Catalogue.UnloadUnused();
        if (!Host.Current.Options.HasDisplay) return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public static bool IsMapEditorSceneActive() => Host.Current.SceneName == "MapEditor";

    public Task Initialize()
    {
        LocalizeManager.Init();
        EventManager.INSTANCE.Init();
        return Task.CompletedTask;
    }

    public async Task LaunchGoHome(bool openNext)
    {
        var milestone = new Milestone();
        await GoHome(openNext);
        milestone.Report(EventPlace.zuv_launcher_gohomefinish, "Load Home Page Success");
        ShotRehearsal.Start();
    }

    public async Task GoHome(bool isOpenNextLevel)
    {
        PropSystem.OnGoHome();
        await Move(QuickFade, SlowFade, feePaid: 0, async () =>
        {
            await BattleFactory.DisposeCurrentBattle();
            await OpenHome(isOpenNextLevel);
        });
        ReleaseRes();
    }

    /// <param name="feePaid">What the caller has charged, if not the map's fee. A failed move gives it back.</param>
    public Task GoBattle(MapInfo mapInfo, int? feePaid = null) =>
        GoBattle(() => Task.FromResult(mapInfo), feePaid ?? mapInfo.fee);

    /// <summary>Completes as soon as the move has begun.</summary>
    public Task GoLuckyShotBattle()
    {
        GoBattle(LuckyShotMap).Detach();
        return Task.CompletedTask;
    }

    public Task GoGuideBattle() => GoBattle(() => MapLoader.LoadMapInfo(GuideMap), feePaid: 0);

    /// <summary>Enters level 1 directly, without its start pop-up and without its fee.</summary>
    public Task GoFirstLevel() => GoBattle(LoadFirstLevel, feePaid: 0);

    /// <summary>Shows the result of a win that is stored already.</summary>
    public async Task GoSettlement(BattleNormalBase battle, WonLevel won, int pocketCoins)
    {
        var result = new SettlementViewModel
        {
            model = won.model,
            lastModel = won.lastModel,
            mapInfo = battle.currentMapInfo,
            battle = battle,
            winnings = won.winnings,
            pocketCoins = pocketCoins,
        };
        try
        {
            await Move(QuickFade, SlowFade, feePaid: 0, () => OpenResult(result));
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            result.winnings.Settle();
            throw;
        }
    }

    /// <summary>Charges the level's fee and starts the replay, or offers coins and answers false.</summary>
    /// <param name="onSuccess">Runs once the screen is black, just before the restart.</param>
    public Task<bool> OnReplayBtnClick(BattleLogicBase battle, Action? onSuccess = null)
    {
        var fee = battle.currentMapInfo.fee;
        var isPaid = DataBase.Item.PayLevelFee(fee);
        if (isPaid) Move(SlowFade, QuickFade, fee, Restart).Detach();
        else ResCoinUI.OpenNormalGoldView().Detach();
        return Task.FromResult(isPaid);

        Task Restart()
        {
            onSuccess?.Invoke();
            return battle.RestartBattle();
        }
    }

    private static async Task<MapInfo> LoadFirstLevel()
    {
        var level = DataBase.Battle.GenerateFirstLevelModel();
        var map = await MapLoader.LoadMapInfo(level.LevelId);
        CommonUtil.InitExtraData(ref map, level);
        DataBase.Battle.CurrentPlayLevelIndex = level.LevelIndex;
        return map;
    }

    private static Task<int> OpenHome(bool isOpenNextLevel) =>
        UIController.Open(ViewId.HomeView, new HomeViewModel { isOpenNextLevel = isOpenNextLevel });

    private async Task OpenResult(SettlementViewModel result)
    {
        ViewId? screen = result.mapInfo.type switch
        {
            BattleType.Normal => ViewId.SettlementView,
            BattleType.Boss => ViewId.BossSettlementView,
            _ => null,
        };

        // Without its result the battle has no way on: the move falls back home, where the winnings are settled.
        if (screen is { } view && await UIController.Open(view, result) == UIController.NoView)
            throw new InvalidOperationException($"{view} did not open.");
        await Delay(ResultSettleMs);
    }

    private async Task GoBattle(Func<Task<MapInfo>> loadMap, int feePaid)
    {
        await Move(SlowFade, SlowFade, feePaid, async () =>
        {
            await ResourceManager.PreloadBattleRes();
            await BattleFactory.CreateBattle(await LoadInTheDark(loadMap));
        });
        ReleaseRes();
    }

    /// <summary>Loads a map while the screen is black; a player who has to wait for it sees that it loads.</summary>
    private static Task<MapInfo> LoadInTheDark(Func<Task<MapInfo>> loadMap) =>
        LoadingMark.While(loadMap(), UIRoot.Instance.blackOverLayer, () => new LoadingMark(Vector2.Zero, zoom: 1));

    /// <summary>Fades out, switches and fades in. A failed switch ends on the home screen and is passed on.</summary>
    private async Task Move(float fadeOutSeconds, float fadeInSeconds, int feePaid, Func<Task> doSwitch)
    {
        _ = UIRoot.SceneOut(fadeOutSeconds);
        await DelaySeconds(fadeOutSeconds);
        try
        {
            await doSwitch();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            if (feePaid > 0) DataBase.Item.GiveBackLevelFee(feePaid);
            await Attempt(BattleFactory.DisposeCurrentBattle);
            await Attempt(FallBackHome);
            throw;
        }
        finally
        {
            _ = UIRoot.SceneIn(fadeInSeconds);
        }
    }

    private static Task FallBackHome()
    {
        PropSystem.OnGoHome();
        UIController.Instance.ClearPresentViews();
        CameraManager.Instance.BlockInput(false);
        UIRoot.BlockAllInput(false);
        return OpenHome(isOpenNextLevel: false);
    }

    /// <summary>A step of the way back, whose own failure must not hide the first one or stop the next step.</summary>
    private static async Task Attempt(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
