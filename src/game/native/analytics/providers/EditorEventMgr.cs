/*
 * Accepts each analytics call and does nothing; EventMgr.Init installs it when the build is a
 * debug version. A method added to IEventMgr needs an empty body here, or development builds would
 * start to report.
 */
namespace Tavrino.NativeCore.Event;

/// <summary>Drops everything, so that development builds do not count as players.</summary>
public sealed class EditorEventMgr : IEventMgr
{
    public void Init() { }

    public void LogEvent(string eventName, Dictionary<string, object?>? msg) { }

    public void LogEvent(string eventName, string msg) { }

    public void setSuperProperties(string jsonStr) { }

    public void user_set(string key, object? value) { }

    public void user_setOnce(string key, object? value) { }

    public void user_add(string key, int value) { }

    public void user_append(string key, object? value) { }

    public void user_unset(params string[] keys) { }

    public void user_delete() { }
}
