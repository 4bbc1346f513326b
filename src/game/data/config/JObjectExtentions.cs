using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrino.Configs;

/// <summary>Reads a row's keys from their text form, so that 12 and "12" read alike.</summary>
public static class JObjectExtentions
{
    public static string? GetString(this JObject obj, string key, string? fallback = null) =>
        obj.TryGetValue(key, out var value) ? (string?)value : fallback;

    public static int GetInt32(this JObject obj, string key, int fallback = 0) =>
        obj.GetString(key) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public static float GetFloat(this JObject obj, string key, float fallback = 0) =>
        obj.GetString(key) is { Length: > 0 } text ? float.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public static bool GetBool(this JObject obj, string key, bool fallback = false) =>
        obj.GetString(key) is { Length: > 0 } text ? bool.Parse(text) : fallback;

    /// <summary>Unlike the other readers, answers the fallback for a text that is no number.</summary>
    public static long GetLong(this JObject obj, string key, long fallback = 0) =>
        long.TryParse(obj.GetString(key), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    /// <summary>Reads a value given as JSON or as a string that holds JSON; an empty text gives null.</summary>
    public static T? GetT<T>(this JObject obj, string key, T? fallback = null) where T : class =>
        (T?)obj.GetT(key, typeof(T), fallback);

    /// <summary>Reads a required string that holds JSON; an empty text gives null.</summary>
    public static T? GetEmbedded<T>(this JObject obj, string key) where T : class =>
        JsonConvert.DeserializeObject<T>(obj.GetString(key) ?? throw new JsonException($"The row lacks \"{key}\"."));

    internal static object? GetT(this JObject obj, string key, Type type, object? fallback) =>
        obj.TryGetValue(key, out var value) ? JsonConvert.DeserializeObject(value.ToString(), type) : fallback;
}
