namespace Tavrino.Configs;

/// <summary>One map of the normal pool, and the table items of the level whose index is the row's id.</summary>
public sealed class NormalLevelModel : ConfigModel
{
    /// <summary>The difficulty band, 1 to 4.</summary>
    public int LevelLv;

    /// <summary>The map's place in its band, from 1.</summary>
    public int OrderId;

    public string? LevelId;
    public int Hp;
    public int autoAimCueCount;

    // An item appears at this few hit points, after this many pots in a row, and after this many misses in a row.
    public int HpMin;
    public int ComboSuccTime;
    public int ComboMissTime;

    // The PoolItemType values that each occasion draws from.
    public List<int>? SuccProp = [];
    public List<int>? MissProp = [];
    public List<int>? LastBallProp = [];
    public List<int>? GiftProp = [];
}
