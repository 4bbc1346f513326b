namespace Framework.DB;

/// <summary>
/// The content of a save file: its public fields are the file's keys, in order. Their ranges are declared on them
/// (<see cref="BetweenAttribute"/>, <see cref="KeysAttribute"/>, <see cref="VitalAttribute"/>,
/// <see cref="PatternAttribute"/>), and load and save hold them to those alike.
/// </summary>
public interface IDataRecord
{
    /// <summary>Runs after the record has been loaded or created.</summary>
    void PostLoad()
    {
    }
}
