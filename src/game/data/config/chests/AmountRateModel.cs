using Tavrino.Configs;
using static Tavrino.Configs.Bounds;

namespace Tavrino.ConfigModels;

/// <summary>An item that a chest may hold, with its weight and its possible amounts.</summary>
public sealed class AmountRateModel
{
    public ItemType ItemType = ItemType.COIN;
    [Within(-1, PropId)] public int ItemId = -1;
    [Within(0, Weight)] public int ItemRate;
    public List<ItemCountConfig> ItemCount = [];
}
