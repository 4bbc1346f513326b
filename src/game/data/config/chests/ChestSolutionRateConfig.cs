using Tavrino.Configs;
using static Tavrino.Configs.Bounds;

namespace Tavrino.ConfigModels;

/// <summary>The name of a row, with the weight by which it is drawn.</summary>
public sealed class ChestSolutionRateConfig
{
    public string? name;
    [Within(0, Weight)] public int rate;
}
