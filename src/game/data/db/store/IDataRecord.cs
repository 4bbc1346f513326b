namespace Framework.DB;

/// <summary>The content of a save file: its public fields are the file's keys, in order.</summary>
public interface IDataRecord
{
    /// <summary>Runs after the record has been loaded or created.</summary>
    void PostLoad()
    {
    }
}
