using Newtonsoft.Json;

namespace Framework.Utilities;

/// <summary>Reads and writes arrays as JSON objects whose only key is "items".</summary>
public static class JsonUtils
{
    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint = false) =>
        JsonConvert.SerializeObject(
            new Wrapper<T> { items = array }, prettyPrint ? Formatting.Indented : Formatting.None);

    public static T[] FromJsonString<T>(string text) => JsonConvert.DeserializeObject<Wrapper<T>>(text)?.items ?? [];

    /// <summary>Reads a bare JSON array.</summary>
    public static T[] ArrayFromJson<T>(string text) => FromJsonString<T>($"{{ \"items\": {text}}}");

    /// <summary>The object round the array.</summary>
    private sealed class Wrapper<T>
    {
        public T[]? items;
    }
}
