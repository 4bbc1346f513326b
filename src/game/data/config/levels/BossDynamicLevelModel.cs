namespace Tavrino.Configs;

/// <summary>One boss level.</summary>
public sealed class BossDynamicLevelModel : ConfigModel
{
    public int LevelLv;

    /// <summary>The level index that the row serves.</summary>
    public int OrderId;

    public string? LevelId;
    public int Hp;
    public int autoAimCueCount;
}
