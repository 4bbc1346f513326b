/*
 * Wraps a replaceable converter so that callers get a default value or an empty string instead of
 * an exception.
 */
namespace Tavrino.NativeCore;

/// <summary>JSON conversion that logs a failure and answers with nothing.</summary>
public static class JsonUtil
{
    private static readonly PerHost<IJsonConvert> Converter = new(() => new DefaultJsonConvert());

    public static IJsonConvert JSON_CONVERT
    {
        get => Converter.Value;
        set => Converter.Value = value;
    }

    public static T? ToObject<T>(string? content, bool throwable = false)
    {
        // Empty input is not treated as a failure: nothing is logged or thrown, even with
        // throwable set, and ToObject<int>("") gives 0.
        if (string.IsNullOrEmpty(content)) return default;

        try
        {
            return JSON_CONVERT.ToObject<T>(content);
        }
        catch (Exception error)
        {
            Log.Error($"JsonUtil ToObject Fail, error:{error.Message}, content:[{content}]");
            if (throwable) throw;
            return default;
        }
    }

    public static string ToString<T>(T value)
    {
        // Null becomes an empty string, not the JSON word null, and ToObject turns that back into
        // the default.
        if (value is null) return "";

        try
        {
            return JSON_CONVERT.ToString(value);
        }
        catch (Exception error)
        {
            Log.Error($"JsonUtil ToString Error = {error}");
            return "";
        }
    }
}
