using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Marvolen.Companion;

/// <summary>Writes each analytics call as a line of JSON in the data folder. Nothing leaves the machine.</summary>
public sealed class EventHelper
{
    public const string FileName = "analytics.jsonl";
    public const int CapacityBytes = 1024 * 1024;

    private static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    private readonly TimeProvider clock;
    private readonly RollingFile file;

    internal EventHelper(Host host)
    {
        clock = host.Clock;
        file = new RollingFile(host.Storage.PathOf(FileName), CapacityBytes);
        file.Warned += host.Journal.Warning;
        host.Root.Destroyed += file.Dispose;
    }

    public void Init() => Write("start");

    public void LogEvent(string name, string json) => Write("event", Parse(json), name);

    public void SetEventUserProperty(string json) => Write("super_properties", Parse(json));

    public void user_set(string json) => Write("user_set", Parse(json));

    public void user_setOnce(string json) => Write("user_setOnce", Parse(json));

    public void user_add(string key, int value) => Write("user_add", new JObject { [key] = value });

    public void user_append(string json) => Write("user_append", Parse(json));

    /// <summary>The native method answers with a text, which means nothing.</summary>
    public string user_unset(params string[] keys)
    {
        Write("user_unset", JArray.FromObject(keys));
        return "";
    }

    public void user_delete() => Write("user_delete");

    /// <summary>A text that is not JSON is kept as a string, so that it cannot break its line.</summary>
    private static JToken? Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<JToken>(json, Verbatim);
        }
        catch (JsonException)
        {
            return json;
        }
    }

    private void Write(string type, JToken? data = null, string? name = null)
    {
        var line = new JObject { ["time"] = clock.GetUtcNow(), ["type"] = type };
        if (name is not null) line["name"] = name;
        if (data is not null) line["data"] = data;
        file.Append(line.ToString(Formatting.None));
    }
}
