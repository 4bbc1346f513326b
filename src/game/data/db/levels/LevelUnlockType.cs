namespace Tavrino.DataModels;

/// <summary>How far a slot of the level map has come.</summary>
public enum LevelUnlockType
{
    /// <summary>Generated, but not yet opened on the map.</summary>
    Lock,

    /// <summary>Open and never settled.</summary>
    None,

    /// <summary>Settled without stars.</summary>
    Record,

    /// <summary>Won with at least one star.</summary>
    Stars,

    /// <summary>Final: no settlement changes it.</summary>
    GetAll,
}
