using Tavrino.ConfigModels;
using static Tavrino.Configs.Bounds;

namespace Tavrino.Configs;

/// <summary>One map of the normal pool, and the table items of the level whose index is the row's id.</summary>
public sealed class NormalLevelModel : ConfigModel, INamesMap
{
    /// <summary>The difficulty band, 1 to 4.</summary>
    [Within(EasiestBand, HardestBand)] public int LevelLv;

    /// <summary>The map's place in its band, from 1.</summary>
    [Within(1, Levels)] public int OrderId;

    public string? LevelId;
    [Within(1, Few)] public int Hp;
    [Within(0, Few)] public int autoAimCueCount;

    // An item appears at this few hit points, after this many pots in a row, and after this many misses in a row.
    [Within(0, Few)] public int HpMin;
    [Within(0, Few)] public int ComboSuccTime;
    [Within(0, Few)] public int ComboMissTime;

    // The PoolItemType values that each occasion draws from.
    [OneOf(typeof(PoolItemType))] public List<int>? SuccProp = [];
    [OneOf(typeof(PoolItemType))] public List<int>? MissProp = [];
    [OneOf(typeof(PoolItemType))] public List<int>? LastBallProp = [];
    [OneOf(typeof(PoolItemType))] public List<int>? GiftProp = [];

    string? INamesMap.MapId => LevelId;
}
