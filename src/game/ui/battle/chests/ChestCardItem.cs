using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;

namespace Tavrino.UI.Settlement;

/// <summary>One item out of a chest: its picture, its count and its name.</summary>
public sealed class ChestCardItem : Node
{
    private const float CardWidth = 190;
    private const int GiftIndex = 3;
    private const int EnergyIndex = 4;
    private const int CoinIndex = 5;

    private static readonly string[] CardItemSprite =
        ["prop-move", "prop-lift", "prop-bend", "gift", "energy", "coin-pile"];

    private readonly Card card;

    public ChestCardItem(ItemDataModel item)
    {
        card = Add(new Card(item.type == ItemType.PROP ? Palette.Lagoon : Palette.Coral, CardWidth, footed: false));
        ItemText.Style = Typography.Strong.Sized(38);
        ItemImage.Add(new Shine());
        SetItemInfo(item);
    }

    protected override Vector2 NaturalSize => card.Size;

    private Picture ItemImage => card.Icon;

    private Label ItemText => card.Title;

    /// <summary>Puts the card in a row of the list, unseen until it pops in.</summary>
    public void SetParent(Node row) => row.Add(this);

    public void PopIn()
    {
        Alpha = 1;
        this.PoppingIn().Add(Kit.Glints(speed: 800)).Emit(14);
    }

    private static int GetPropImageIndex(PropType type) => type switch
    {
        PropType.FREE_BALL => 0,
        PropType.HAND => 1,
        PropType.AIM_LINE => 2,
        _ => GiftIndex,
    };

    private void SetItemInfo(ItemDataModel item)
    {
        var prop = item.type == ItemType.PROP ? PropConfigAccessor.INSTANCE.GetConfig(item.id) : null;
        var (picture, name) = item.type switch
        {
            ItemType.COIN => (CoinIndex, "Chest_Coins"),
            ItemType.ENERGY => (EnergyIndex, "Chest_Energy"),
            ItemType.CUE => (GetPropImageIndex(PropType.FREE_BALL), null),
            _ => (GetPropImageIndex(prop?.type ?? PropType.NONE), prop?.name),
        };

        ItemText.Text = $"× {item.count}";
        if (name is not null) card.Caption.SetTerm(name);

        // An item without a card picture of its own shows its ordinary icon, if it has one.
        if (picture == GiftIndex && SpriteManager.GetItemIcon(item.type, item.id) is { } icon) ItemImage.Showing(icon);
        else ItemImage.Key = Kit.IconKey(CardItemSprite[picture]);
    }
}
