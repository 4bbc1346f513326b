/*
 * Forwards every analytics call to one receiver, held in EVENT_MGR. It starts as the Android one,
 * and Init replaces it with the silent one in a debug build. Init should therefore come before the
 * first event or property, as NativeMgr.Init arranges for the view events.
 */
using Tavrino.Utils;

namespace Tavrino.NativeCore.Event;

/// <summary>The one door through which analytics leave the game. A development build is silenced.</summary>
public sealed class EventMgr : IEventMgr
{
    private static readonly PerHost<EventMgr> Current = new(() => new EventMgr());

    public static EventMgr INSTANCE => Current.Value;

    public IEventMgr EVENT_MGR { get; private set; } = new AndroidEventMgr();

    public void Init()
    {
        // The swap comes before the Init call below, so a debug build never starts the native
        // event helper.
        if (VersionUtil.isDebugVersion) EVENT_MGR = new EditorEventMgr();
        EVENT_MGR.Init();
    }

    /// <summary>
    /// A bare null as second argument would fit both overloads and not compile; leave the argument
    /// out to send an event without parameters.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object?>? msg = null) =>
        EVENT_MGR.LogEvent(eventName, msg);

    public void LogEvent(string eventName, string msg) => EVENT_MGR.LogEvent(eventName, msg);

    public void setSuperProperties(string jsonStr) => EVENT_MGR.setSuperProperties(jsonStr);

    public void user_set(string key, object? value) => EVENT_MGR.user_set(key, value);

    public void user_setOnce(string key, object? value) => EVENT_MGR.user_setOnce(key, value);

    public void user_add(string key, int value) => EVENT_MGR.user_add(key, value);

    public void user_append(string key, object? value) => EVENT_MGR.user_append(key, value);

    public void user_unset(params string[] keys) => EVENT_MGR.user_unset(keys);

    public void user_delete() => EVENT_MGR.user_delete();
}
