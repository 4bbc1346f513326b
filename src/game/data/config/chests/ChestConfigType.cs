namespace Tavrino.ConfigModels;

/// <summary>A chest's row of targets and contents; the first chest of each type has its own.</summary>
public enum ChestConfigType
{
    LEGEND_FIRST = -2,
    NORMAL_FIRST = -1,
    NORMAL = 1,
    LEGEND = 2,
}
