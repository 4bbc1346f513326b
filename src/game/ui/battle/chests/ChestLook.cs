using Tavrino.ConfigModels;

namespace Tavrino.UI.Settlement;

/// <summary>The emblem, colour and words of a kind of chest.</summary>
public sealed record ChestLook(string Emblem, Hue Hue, string Title, string Description)
{
    private static readonly ChestLook Star = new("star", Palette.Lagoon, "Star_Chest", "Star_Chest_Des");
    private static readonly ChestLook Crown = new("crown", Palette.Berry, "Crown_Chest", "Crown_Chest_Des");

    public static ChestLook Of(ChestType type) => type == ChestType.LEGEND ? Crown : Star;

    /// <summary>The key of a picture of the chest; the lid is closed in frame 0 and rises from there.</summary>
    public string Frame(int index) => $"results/chest-{Emblem}-{index}";
}
