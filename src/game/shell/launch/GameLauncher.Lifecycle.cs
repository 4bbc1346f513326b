/*
 * Saves the player's data and announces the change when the application is paused, resumed or
 * quit. The pause stores its time, which the resume compares with the present to tell a short
 * absence from a long one.
 */
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Props;

namespace Tavrino.Shell;

public sealed partial class GameLauncher
{
    private const int PauseTimeoutSeconds = 25;

    private long lastPauseTime;

    private void OnApplicationPause(bool paused)
    {
        if (paused) EnterBackground();
        else EnterForeground();
    }

    private void EnterBackground()
    {
        Host.Journal.Guard(Service.Storage.Sync);
        SaveTables();
        lastPauseTime = TimeUtils.NowInSeconds();
        EventBus.Dispatch(EventTags.ON_GAME_PAUSE);
        Log.Debug($"application pause {lastPauseTime}");
        Report(EventPlace.zuv_game_pause);
    }

    private void EnterForeground()
    {
        var now = TimeUtils.NowInSeconds();
        Log.Debug($"application pause resume {now}");
        // Exactly 25 seconds is still a short absence; 26 dispatches the timeout, ahead of the
        // ordinary resume event.
        if (now - lastPauseTime > PauseTimeoutSeconds) EventBus.Dispatch(EventTags.ApplicationPauseTimeout);
        Report(EventPlace.zuv_game_resume);
        EventBus.Dispatch(EventTags.ON_GAME_RESUME);
    }

    private void OnApplicationQuit()
    {
        // Refunds come before the save, so that what they give back is in the tables when these
        // are written.
        PropSystem.RefundStartProps();
        SaveTables();
        Report(EventPlace.zuv_game_kill);
    }

    /// <summary>Tables that never finished loading must not be written over the player's files.</summary>
    private static void SaveTables()
    {
        if (DataBase.hadLoad) DataBase.SaveAll();
    }

    private void Report(string eventName)
    {
        // Events that come before initialization has finished are dropped, not kept for later.
        if (awakeInitFinished) EventManager.INSTANCE.LogBaseEvent(eventName);
    }
}
