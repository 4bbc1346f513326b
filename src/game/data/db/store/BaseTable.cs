using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Framework.DB;

/// <summary>Keeps one record in memory and writes it to its save file when it has changed.</summary>
public abstract class BaseTable<T>(Tables name) : IDataTable where T : class, IDataRecord, new()
{
    /// <summary>Far more than the largest table of the longest play, yet little to read.</summary>
    public const long MostBytes = 8 << 20;

    /// <summary>As deep as a record nests, and some way beyond.</summary>
    private const int MostDepth = 64;

    // The values that a save has kept to their range in this run: each is told once.
    private readonly HashSet<string> keptToRange = [];

    private readonly HeldElements held = new();

    private bool fileIsBroken;
    private bool fileIsTooLarge;

    public Tables Name => name;

    public bool IsDirty { get; protected set; }

    /// <summary>The record was created in this run, for want of a usable save file.</summary>
    public bool isFirstInit { get; private set; }

    protected T Record { get; set; } = new();

    /// <summary>
    /// Loads the save file, and keeps of it whatever is usable: a bad value costs that value alone, and the file as
    /// found is copied aside at the next save. Only a file that does not parse, or one larger than any save, leaves the
    /// table to start as a new player's would; it too stays at its name until the next save.
    /// </summary>
    public virtual void Load()
    {
        var (record, fault, repairs) = Read(Name.ToString());
        if (record is not null)
        {
            Record = record;
            repairs.AddRange(MendLoaded());
            foreach (var repair in repairs) Log.Warning($"Table:{Name} repaired {repair}");
            fileIsBroken = IsDirty = repairs.Count > 0;
        }
        else
        {
            if (fault is not null) Log.Warning($"Table:{Name} load failed{fault}");
            var size = DataManager.SizeOf(Name.ToString());
            (fileIsBroken, fileIsTooLarge) = (size > 0, size > MostBytes);
            FirstInit();
        }

        Record.PostLoad();
    }

    public virtual void FirstInit()
    {
        Record = new T();
        isFirstInit = true;
        IsDirty = true;
    }

    public virtual void PostInit()
    {
    }

    /// <summary>Writes a changed record. If that fails the table stays dirty, and the next call retries.</summary>
    public virtual void Save() => TableSaver.Save([this]);

    /// <summary>
    /// The record's text, mended as its load will mend it: a value that some change took outside its range is brought
    /// to its end, in memory too, and told once.
    /// </summary>
    public string TextToSave()
    {
        // A copy that the disk refuses fails the save, and the next one tries again: the file as found is kept.
        if (fileIsBroken && fileIsTooLarge) DataManager.SetAside(Name.ToString());
        else if (fileIsBroken) DataManager.KeepCopy(Name.ToString());
        fileIsBroken = false;
        var (text, kept, notes) = held.Hold(Record);
        if (kept is not null) Record = kept;
        foreach (var note in notes)
        {
            if (keptToRange.Add(note)) Log.Warning($"Table:{Name} kept {note}");
        }

        return text;
    }

    public void Saved() => IsDirty = false;

    /// <summary>
    /// Mends, by the table's own rules, a record that its file's rules let through, and tells each mend: the file as
    /// found is then kept like any other that was repaired.
    /// </summary>
    protected virtual IEnumerable<string> MendLoaded() => [];

    /// <summary>The record, for a change: reaching it this way marks the table dirty.</summary>
    protected T Edit()
    {
        IsDirty = true;
        return Record;
    }

    /// <summary>
    /// The record of a file and what was mended in it, or else what is wrong with it; neither for a file that does not
    /// exist.
    /// </summary>
    private static (T? Record, string? Fault, List<string> Repairs) Read(string key)
    {
        // Even reading a file of that size would keep the start waiting.
        if (DataManager.SizeOf(key) is > MostBytes and var size) return (null, $": it holds {size} bytes", []);

        var text = DataManager.GetData(key);
        if (text is null) return (null, null, []);

        string? encoding = null;
        if (TableSaver.Committed(key) is null && Host.Current.Storage.ReadBytes(key) is { } bytes)
            (text, encoding) = SaveText.Decode(bytes);
        if (Parse(text) is not { } root) return (null, $". rawJson = {RecordCheck.Quote(text)}", []);

        var repairs = RecordCheck.Mend(root, typeof(T));
        if (encoding is not null) repairs.Insert(0, $"its text, which was {encoding}");
        try
        {
            return (root.ToObject<T>(RecordCheck.Reading)!, null, repairs);
        }
        catch (JsonException error)
        {
            return (null, $": {RecordCheck.Quote(error.Message)} rawJson = {RecordCheck.Quote(text)}", []);
        }
    }

    /// <summary>The object that a text holds, or null when it holds anything else or does not parse.</summary>
    private static JObject? Parse(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                MaxDepth = MostDepth,
            };
            var root = JToken.ReadFrom(reader);
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment) return null;
            }

            return root as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
