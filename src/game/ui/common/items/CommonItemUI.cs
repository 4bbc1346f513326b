/*
 * Draws a reward's icon with its count below, both inside one zoomed node. Init must store type
 * and id before RefreshItemImage, which reads them; RefreshCount works alone.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;

namespace Tavrino.UI.Common;

/// <summary>The icon of one reward, with its count.</summary>
public sealed class CommonItemUI : Node
{
    private const float AimLineScale = 0.85f;

    private readonly Picture iconImage = new() { Size = new Vector2(112) };
    private readonly Label countText = new(Typography.Display(40));
    private ItemType itemType;
    private int itemId;

    /// <param name="zoom">Shrinks icon and count together.</param>
    public CommonItemUI(float zoom = 1)
    {
        // The outer size is scaled by hand to match the zoomed inner node: 0.5 gives 66 by 70.
        Size = new Vector2(132, 140) * zoom;
        Add(new Node { Zoom = zoom }.With(iconImage.At(0, 14), countText.At(0, -48)));
    }

    public void Init(SevenDaySignInConfig reward)
    {
        (itemType, itemId) = (reward.ItemType, reward.ItemId);
        RefreshCount(reward.Itemcount);
        RefreshItemImage();
    }

    public void RefreshCount(int count) => countText.Text = $"X{count}";

    public void RefreshItemImage()
    {
        iconImage.Showing(SpriteManager.GetItemIcon(itemType, itemId));
        // The id is cast whatever the type, so the ItemType.PROP half of the pattern keeps other
        // items with the same number at full scale.
        iconImage.Zoom = (itemType, (PropType)itemId) is (ItemType.PROP, PropType.AIM_LINE) ? AimLineScale : 1;
    }
}
