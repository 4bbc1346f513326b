namespace Tavrino.Configs;

/// <summary>One of the fixed first levels.</summary>
public sealed class LevelOrderModel : ConfigModel
{
    public const int DefaultPropConfigId = 9;

    /// <summary>The level index that the row serves.</summary>
    public int OrderId;

    public string? LevelId;
    public int Hp;
    public int PropConfigId = DefaultPropConfigId;
    public int autoAimCueCount;
}
