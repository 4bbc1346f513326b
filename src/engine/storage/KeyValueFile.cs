using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Marvolen.Engine.Storage;

/// <summary>Values by key, held in memory and written to one JSON file by <see cref="Sync"/>.</summary>
public sealed class KeyValueFile(FileStore store, string name)
{
    /// <summary>Far more than any values the game keeps here, yet little to read.</summary>
    public const long MostBytes = 1 << 20;

    private bool isDirty;

    // What the file was when it was found other than as the game writes it, such as text in another encoding or
    // damaged: it stays at its name until the next write, which keeps it aside first. One that was read is copied;
    // one that could not be, or was too large to be, is moved, since its copy could need more room than the disk has.
    private string? foundAs;
    private bool foundIsRead;
    private bool lastWriteFailed;

    /// <summary>Raised on the thread of <see cref="Sync"/> each time that the disk refuses the file.</summary>
    public event Action<Exception>? WriteFailed;

    private JObject Values => field ??= Read();

    public bool Contains(string key) => Values.ContainsKey(key);

    /// <summary>The value under a key, or the fallback if there is none of that type.</summary>
    public T Get<T>(string key, T fallback)
    {
        try
        {
            return Values[key] is { } value ? value.ToObject<T>() ?? fallback : fallback;
        }
        catch (Exception error)
            when (error is JsonException or ArgumentException or FormatException or OverflowException)
        {
            return fallback;
        }
    }

    public void Set<T>(string key, T value)
    {
        Values[key] = value is null ? JValue.CreateNull() : JToken.FromObject(value);
        isDirty = true;
    }

    public void Remove(string key) => isDirty |= Values.Remove(key);

    /// <summary>
    /// Writes the file if anything has changed. A disk that refuses it costs nothing in memory: the values stay
    /// changed, and the next call tries again.
    /// </summary>
    public void Sync()
    {
        if (!isDirty) return;

        try
        {
            if (foundAs is not null && (foundIsRead ? store.KeepCopy(name) : store.SetAside(name)) is { } copy)
                Host.Current.Journal.Warning($"{name} was {foundAs}, and is kept as {copy}");
            foundAs = null;
            store.WriteText(name, Values.ToString(Formatting.None));
            isDirty = lastWriteFailed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!lastWriteFailed) Host.Current.Journal.Warning($"{name} could not be written: {error.Message}");
            lastWriteFailed = true;
            WriteFailed?.Invoke(error);
        }
    }

    /// <summary>
    /// The stored values. A file that does not parse, holds no object, cannot be read or is larger than any the game
    /// writes starts the values empty, and is kept aside as found before the next write, which comes at the next
    /// <see cref="Sync"/>; one that only lacks keys loads as it is. Text in another encoding loads, and is kept
    /// aside as found before it is written anew.
    /// </summary>
    private JObject Read()
    {
        string fault;
        try
        {
            if (store.SizeOf(name) is > MostBytes and var size) fault = $"It holds {size} bytes.";
            else if (store.ReadBytes(name) is not { } bytes) return [];
            else
            {
                foundIsRead = true;
                var (text, encoding) = SaveText.Decode(bytes);

                // By default a text that looks like a date would come back reworded.
                var verbatim = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
                if (JsonConvert.DeserializeObject<JToken>(text, verbatim) is JObject values)
                {
                    (foundAs, isDirty) = (encoding, isDirty || encoding is not null);
                    return values;
                }

                fault = "It holds no object.";
            }
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            fault = error.Message;
        }

        Host.Current.Journal.Warning($"{name} is damaged and starts empty: {fault}");
        (foundAs, isDirty) = ("damaged", true);
        return [];
    }
}
