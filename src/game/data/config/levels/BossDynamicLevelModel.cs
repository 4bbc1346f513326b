using static Tavrino.Configs.Bounds;

namespace Tavrino.Configs;

/// <summary>One boss level.</summary>
public sealed class BossDynamicLevelModel : ConfigModel, INamesMap
{
    [Within(EasiestBand, HardestBand)] public int LevelLv;

    /// <summary>The level index that the row serves.</summary>
    [Within(1, Levels)] public int OrderId;

    public string? LevelId;
    [Within(1, Few)] public int Hp;
    [Within(0, Few)] public int autoAimCueCount;

    string? INamesMap.MapId => LevelId;
}
