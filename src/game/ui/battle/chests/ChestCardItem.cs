using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;

namespace Tavrino.UI.Settlement;

/// <summary>One item out of a chest: its picture, its count and its name.</summary>
public sealed class ChestCardItem : Node
{
    private const float CardWidth = 190;

    public ChestCardItem(ItemDataModel item)
    {
        var prop = item.type == ItemType.PROP ? PropConfigAccessor.INSTANCE.GetConfig(item.id) : null;
        var (picture, name) = (item.type, prop?.type) switch
        {
            (ItemType.COIN, _) => ("coin-pile", "Chest_Coins"),
            (ItemType.ENERGY, _) => ("energy", "Chest_Energy"),
            (_, PropType.HAND) => ("prop-lift", prop?.name),
            (_, PropType.AIM_LINE) => ("prop-bend", prop?.name),
            (_, PropType.FREE_BALL) or (ItemType.CUE, _) => ("prop-move", prop?.name),
            _ => (null, prop?.name),
        };

        var card = Add(new Card(prop is null ? Palette.Coral : Palette.Lagoon, CardWidth, footed: false));
        (card.Title.Style, card.Title.Text) = (Typography.Strong.Sized(38), $"× {item.count}");
        if (name is not null) card.Caption.SetTerm(name);
        if (picture is null && SpriteManager.GetItemIcon(item.type, item.id) is { } icon) card.Icon.Showing(icon);
        else card.Icon.Key = Kit.IconKey(picture ?? "gift");
        card.Icon.Add(new Shine());
    }

    protected override Vector2 NaturalSize => Children[0].Size;

    public void PopIn()
    {
        Alpha = 1;
        this.PoppingIn().Add(Kit.Glints(speed: 800)).Emit(14);
    }
}
