namespace Tavrino.ConfigModels;

/// <summary>An item that a chest may hold, with its weight and its possible amounts.</summary>
public sealed class AmountRateModel
{
    public ItemType ItemType = ItemType.COIN;
    public int ItemId = -1;
    public int ItemRate;
    public List<ItemCountConfig> ItemCount = [];
}
