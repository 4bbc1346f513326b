namespace Tavrino.Configs;

/// <summary>One reward level; the rows are taken by position.</summary>
public sealed class RewardLevelModel : ConfigModel
{
    public int OrderId;
    public string? LevelId;
    public int ShootLimit;
    public int TimeLimit;
    public int BallCoins;
}
