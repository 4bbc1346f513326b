namespace Tavrino.ConfigModels;

/// <summary>The name of a row, with the weight by which it is drawn.</summary>
public sealed class ChestSolutionRateConfig
{
    public string? name;
    public int rate;
}
