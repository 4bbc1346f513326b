using static Tavrino.Configs.Bounds;

namespace Tavrino.Configs;

/// <summary>One of the fixed first levels.</summary>
public sealed class LevelOrderModel : ConfigModel, INamesMap
{
    public const int DefaultPropConfigId = 9;

    /// <summary>The level index that the row serves.</summary>
    [Within(1, Levels)] public int OrderId;

    public string? LevelId;
    [Within(1, Few)] public int Hp;
    [Within(0, Levels)] public int PropConfigId = DefaultPropConfigId;
    [Within(0, Few)] public int autoAimCueCount;

    string? INamesMap.MapId => LevelId;
}
