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

    private bool fileIsBroken;

    public Tables Name => name;

    public bool IsDirty { get; protected set; }

    /// <summary>The record was created in this run, for want of a usable save file.</summary>
    public bool isFirstInit { get; private set; }

    protected T Record { get; set; } = new();

    public virtual void Load()
    {
        var text = DataManager.GetData(Name.ToString());
        if (Parse(text) is { } record)
        {
            Record = record;
        }
        else
        {
            if (text is not null) Log.Warning($"Table:{Name} load failed. rawJson = {text}");
            fileIsBroken = !string.IsNullOrEmpty(text);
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

    private static T? Parse(string? text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text ?? "", Reading);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
