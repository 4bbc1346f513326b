using Newtonsoft.Json;

namespace Framework.DB;

/// <summary>Keeps one record in memory and writes it to its save file when it has changed.</summary>
public abstract class BaseTable<T>(Tables name) : IDataTable where T : class, IDataRecord, new()
{
    // A null where the record has a collection must not replace that collection.
    private static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>Far more than the largest table of the longest play, yet little to read.</summary>
    public const long MostBytes = 8 << 20;

    private bool fileIsBroken;

    public Tables Name => name;

    public bool IsDirty { get; protected set; }

    /// <summary>The record was created in this run, for want of a usable save file.</summary>
    public bool isFirstInit { get; private set; }

    protected T Record { get; set; } = new();

    /// <summary>
    /// Loads the save file. One that cannot be used, whether it does not parse, breaks a rule of its record or is
    /// larger than any save, is kept aside at the next save, and the table starts as a new player's would.
    /// </summary>
    public virtual void Load()
    {
        var (record, fault) = Read(Name.ToString());
        if (record is not null)
        {
            Record = record;
        }
        else
        {
            if (fault is not null) Log.Warning($"Table:{Name} load failed{fault}");
            fileIsBroken = DataManager.SizeOf(Name.ToString()) > 0;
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

    public string TextToSave()
    {
        if (fileIsBroken) DataManager.KeepCopy(Name.ToString());
        fileIsBroken = false;
        return JsonConvert.SerializeObject(Record);
    }

    public void Saved() => IsDirty = false;

    /// <summary>The record, for a change: reaching it this way marks the table dirty.</summary>
    protected T Edit()
    {
        IsDirty = true;
        return Record;
    }

    /// <summary>The record of a file, or else what is wrong with it; neither for a file that does not exist.</summary>
    private static (T? Record, string? Fault) Read(string key)
    {
        // Even reading a file of that size would keep the start waiting.
        if (DataManager.SizeOf(key) is > MostBytes and var size) return (null, $": it holds {size} bytes");

        var text = DataManager.GetData(key);
        if (text is null) return (null, null);
        if (Parse(text) is not { } record) return (null, $". rawJson = {text}");
        return RecordCheck.FaultOf(record) is { } fault ? (null, $": {fault}. rawJson = {text}") : (record, null);
    }

    private static T? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Reading);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
