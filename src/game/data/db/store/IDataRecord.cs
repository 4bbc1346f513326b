namespace Framework.DB;

/// <summary>The content of a save file: its public fields are the file's keys, in order.</summary>
public interface IDataRecord
{
    /// <summary>Runs after the record has been loaded or created.</summary>
    void PostLoad()
    {
    }

    /// <summary>
    /// Whether the numbers of a loaded record make sense, such as counts that are not negative. Holes, unknown
    /// enumerations and overlong lists are found for every record alike.
    /// </summary>
    bool IsValid() => true;
}
