using Tavrino.ConfigModels;

namespace Tavrino.Configs;

/// <summary>One segment of a lucky wheel.</summary>
public sealed class SpinItemModel
{
    public ItemType ItemType;
    public int ItemId;
    public int ItemCount;

    /// <summary>The segment's chance, as a share of 1.</summary>
    public float ItemRate;
}
