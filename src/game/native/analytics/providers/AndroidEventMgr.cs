/*
 * Passes each call to the Java helper class through NativeClass. Parameters and most property
 * values are turned into JSON text first, so the bridge carries only simple arguments.
 */
using Newtonsoft.Json;

namespace Tavrino.NativeCore.Event;

/// <summary>Hands analytics to the native library, with values as JSON text.</summary>
public sealed class AndroidEventMgr : IEventMgr
{
    public const string JAVA_CLASS = "com.zuv.zuv_library.event.EventHelper";

    private static readonly NativeClass Helper = new(JAVA_CLASS);

    public void Init() => Helper.Call("Init");

    /// <summary>
    /// A null dictionary is sent as {}, so the helper still gets a JSON object.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object?>? msg) =>
        LogEvent(eventName, JsonConvert.SerializeObject(msg ?? []));

    public void LogEvent(string eventName, string msg) => Helper.Call("LogEvent", eventName, msg);

    public void setSuperProperties(string jsonStr) => Helper.Call("SetEventUserProperty", jsonStr);

    public void user_set(string key, object? value) => Helper.Call("user_set", Member(key, value));

    public void user_setOnce(string key, object? value) => Helper.Call("user_setOnce", Member(key, value));

    /// <summary>
    /// Key and number go as two arguments, unlike the JSON object used by the other property
    /// writers.
    /// </summary>
    public void user_add(string key, int value) => Helper.Call("user_add", key, value);

    public void user_append(string key, object? value) => Helper.Call("user_append", Member(key, value));

    /// <summary>
    /// The spread makes each key an argument of its own: two keys give two arguments. The returned
    /// string is ignored.
    /// </summary>
    public void user_unset(params string[] keys) => Helper.Call<string>("user_unset", [.. keys]);

    public void user_delete() => Helper.Call("user_delete");

    /// <summary>
    /// Wraps one property as an object: key "k" with 250 gives {"k":250}, and a null value gives
    /// {"k":null}.
    /// </summary>
    private static string Member(string key, object? value) =>
        JsonConvert.SerializeObject(new Dictionary<string, object?> { [key] = value });
}
