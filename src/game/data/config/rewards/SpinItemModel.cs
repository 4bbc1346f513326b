using static Tavrino.Configs.Bounds;
using Tavrino.ConfigModels;

namespace Tavrino.Configs;

/// <summary>One segment of a lucky wheel.</summary>
public sealed class SpinItemModel
{
    public ItemType ItemType;
    [Within(0, PropId)] public int ItemId;
    [Within(0, Coins)] public int ItemCount;

    /// <summary>The segment's chance, as a share of 1.</summary>
    [Within(0, 1)] public float ItemRate;
}
