namespace Marvolen.Workbench.Saves;

/// <summary>A way in which a save file can be damaged.</summary>
public enum Damage
{
    CutShort,
    Garbage,
    NullInList,
    NullInDictionary,
    WrongType,
    Negative,
    Huge,
    UnknownKeysOnly,
    LongList,
    LargeFile,
    KeySlip,
}
