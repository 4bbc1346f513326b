/*
 * Starts the game in two overlapping chains. OnCreate detaches StartServices, which sets up the
 * services, the asset service and the native layer and then raises awakeInitFinished; OnStart
 * detaches Launch, which polls that flag before it runs LauncherStart. That sequence opens the
 * start-up view, then brings up configuration, database, resources and game manager one after
 * another. An exception in either chain ends in StartupFailure, which shows the reason and quits.
 * HasLaunched turns true only after the last step, and SaveTrouble holds its message back until
 * then.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Managers;
using Tavrino.NativeCore;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Performance;
using Tavrino.UI.Components;
using Tavrino.UI.StartUp;

namespace Tavrino.Shell;

/// <summary>Brings the application up in a fixed order. A start that fails says why and ends the application.</summary>
public sealed partial class GameLauncher : Node
{
    private const string ConfigFailed = "Bootstrap, Config Initialize failed";
    private const int PollMs = 100;
    private const int SoundSources = 10;
    private const int FramesPerSecond = 60;

    /// <summary>
    /// Hands over from StartServices to Launch. A failed service start leaves it false, so Launch
    /// keeps waiting behind the failure screen and the sequence does not run.
    /// </summary>
    private bool awakeInitFinished;

    /// <summary>Whether the whole start-up sequence has run.</summary>
    public bool HasLaunched { get; private set; }

    protected override void OnCreate()
    {
        Host.PauseChanged += OnApplicationPause;
        Host.Quitting += OnApplicationQuit;
        Add(new SaveTrouble(this));
        StartServices().Detach();
    }

    protected override void OnStart() => Launch().Detach();

    private async Task StartServices()
    {
        try
        {
            Service.Initialize();
            await Service.Asset.Initialize();
            await NativeMgr.Init();
            LogGameOpenEvent();
            awakeInitFinished = true;
        }
        catch (Exception error)
        {
            StartupFailure.Show(error);
        }
    }

    private async Task Launch()
    {
        while (!awakeInitFinished) await Delay(PollMs);

        var launch = new Milestone();
        StartupView.isLoading = true;
        try
        {
            HasLaunched = await LauncherStart();
            // Lowered only by success: after a false result or an exception it stays true while
            // the failure screen waits to quit.
            StartupView.isLoading = !HasLaunched;
        }
        catch (Exception error)
        {
            StartupFailure.Show(error);
            launch.Report(EventPlace.zuv_launcher_finished, error.ToString(), succeeded: false);
        }
    }

    private async Task<bool> LauncherStart()
    {
        var sequence = new Milestone();
        await UIController.Open(ViewId.StartupView);
        sequence.Report(EventPlace.zuv_launcher_start, "Success");
        // Detached, so the home assets load alongside the steps below instead of delaying them.
        ResourceManager.PreloadHomeView().Detach();
        Host.KeepsScreenAwake = true;

        StartUpdateCheck();
        // False means that the configuration failed. LoadData has by then shown the reason and
        // reported it, so the sequence only has to stop.
        if (!await LoadData()) return false;
        await LoadResources();
        await GameManager.Instance.Initialize();
        GameSetting();

        // The launch counts as done without waiting for this. ResourceManager keeps the task, so a
        // later call joins it, or starts afresh if it failed.
        ResourceManager.PreloadBattleRes().Detach();
        EventManager.INSTANCE.LogBaseEvent(EventPlace.zuv_launcher_finished, sequence.Describe("Launcher Success"));
        return true;
    }

    private void LogGameOpenEvent()
    {
        // A missing entry reads as 0, so the first open enters here; the stored 1 makes later runs
        // log the game open event alone.
        if (Host.Preferences.Get(EventPlace.zuv_first_open, 0) == 0)
        {
            Host.Preferences.Set(EventPlace.zuv_first_open, 1);
            Host.Preferences.Sync();
            DataBase.User.SetAsNewUser();
            EventMgr.INSTANCE.LogEvent(EventPlace.zuv_first_open);
        }
        EventMgr.INSTANCE.LogEvent(EventPlace.zuv_game_open);
    }

    private static void StartUpdateCheck()
    {
        var step = new Milestone();
        MainThreadQueue.Initialize();
        Service.Asset.CheckUpdate();
        LogAssetVersion().Detach();
        step.Report(EventPlace.zuv_launcher_hotfix_init, "Hotfix Initialize Success");
    }

    private static async Task LogAssetVersion()
    {
        var version = await Service.Asset.LoadCachedStamp();
        Log.Debug($">>> LogAssetVersion >> localVersion:{version}");
        EventMgr.INSTANCE.LogEvent(
            EventPlace.zuv_launcher_asset_version, new Dictionary<string, object?> { ["asset_version"] = version });
    }

    private async Task<bool> LoadData()
    {
        var step = new Milestone();
        // A false result gets the reinstall advice here, whereas an exception travels up to
        // Launch, where its type decides the advice.
        if (!await Config.Initialize())
        {
            StartupFailure.Show(ConfigFailed, StartupFailure.ReinstallAdvice);
            step.Report(EventPlace.zuv_launcher_finished, ConfigFailed, succeeded: false);
            return false;
        }

        DataBase.Initialize();
        DataBase.Load();
        EnergyManager.INSTANCE.Init();
        InitComponents();
        step.Report(EventPlace.zuv_launcher_config_loaded, "Config and DB Load Success");
        return true;
    }

    private void InitComponents()
    {
        Add(new AudioEventProcessor());
        AudioManager.Init(SoundSources);
        Add(new FPSGUI());
        UIRoot.Instance.Add(new CanvasFixer { rootLayoutList = { UIRoot.Instance.panelLayer } });
        TimerHelper.Instance.Init();
    }

    private static async Task LoadResources()
    {
        var step = new Milestone();
        await ResourceManager.Initialize();
        step.Report(EventPlace.zuv_launcher_res_init, "ResourceManager Initialize Success");
    }

    private void GameSetting()
    {
        Host.Input.MultiTouch = false;
        Host.TargetFrameRate = FramesPerSecond;
        PerformanceController.Instance.InitRenderScale();
    }
}
