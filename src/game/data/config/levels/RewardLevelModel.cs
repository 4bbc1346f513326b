using static Tavrino.Configs.Bounds;

namespace Tavrino.Configs;

/// <summary>One reward level; the rows are taken by position.</summary>
public sealed class RewardLevelModel : ConfigModel, INamesMap
{
    [Within(1, Levels)] public int OrderId;
    public string? LevelId;
    [Within(1, Few)] public int ShootLimit;
    [Within(1, Seconds)] public int TimeLimit;
    [Within(0, Coins)] public int BallCoins;

    string? INamesMap.MapId => LevelId;
}
