namespace Tavrino.ConfigModels;

/// <summary>The two chests: one filled by stars, one by crowns.</summary>
public enum ChestType
{
    NORMAL = 1,
    LEGEND = 2,
}
