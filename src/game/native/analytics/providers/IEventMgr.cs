/*
 * Sets the contract shared by the Android receiver, the silent one and EventMgr, which forwards to
 * either of them.
 */
namespace Tavrino.NativeCore.Event;

/// <summary>A receiver of analytics events and user properties.</summary>
public interface IEventMgr
{
    void Init();

    void LogEvent(string eventName, Dictionary<string, object?>? msg);

    /// <summary>
    /// The msg here is parameters already written as JSON text.
    /// </summary>
    void LogEvent(string eventName, string msg);

    void setSuperProperties(string jsonStr);

    void user_set(string key, object? value);

    void user_setOnce(string key, object? value);

    void user_add(string key, int value);

    void user_append(string key, object? value);

    void user_unset(params string[] keys);

    void user_delete();
}
