/*
 * Builds the stage on which chests are opened, and changes what stands on it. For each chest the
 * animation code calls SetChestSkin, then ThrowCard for each card popped, then LayOutCards for the
 * final list. ThrowCard and LayOutCards clear the card area first, so it holds either a single
 * card or the list. The continue button is made at its first use, after the last chest.
 */
using Tavrino.DataModels;

namespace Tavrino.UI.Settlement;

public sealed partial class ChestPopView
{
    private const int FirstRowCards = 2;
    private const float ListZoom = 1.15f;
    private const float SoloZoom = 1.6f;

    private static readonly Vector2 ChestFoot = new(0, -470);
    private static readonly Vector2 CardsCentre = new(0, 184);

    private readonly Ribbon ribbon = new();
    private readonly Node chestStand = new() { Position = ChestFoot };
    private readonly Node cards = new() { Position = CardsCentre };
    private readonly Label skipHint = Kit.Text("Chest_Skip", Typography.Light);

    private KitButton ContinueButton => field ??= Kit.PrimaryButton("Kit_Continue", NextChest).Named("Continue");

    protected override Node Build()
    {
        Backdrop?.Animate(0.25f, share => Backdrop.Alpha = share);
        return new Node { Stretch = Axes.Both }.With(
            new Button(OnPointerClick) { Name = "Skip", Stretch = Axes.Both },
            chestStand,
            cards,
            ribbon.At(0, 556),
            skipHint.At(0, -580).Breathing());
    }

    /// <summary>Dresses the ribbon for a kind of chest, and puts such a chest on the stand.</summary>
    private TreasureChest SetChestSkin(ChestLook look)
    {
        ribbon.Hue = look.Hue;
        ribbon.Title.SetTerm(look.Title);
        ribbon.PoppingIn();
        // The count comes from _chestItemList, so the current chest's data must be set before
        // this, or the badge starts with the previous chest's number.
        return chestStand.Add(new TreasureChest(look, _chestItemList.Count));
    }

    /// <summary>Throws a card out of the chest, turning as it rises.</summary>
    private void ThrowCard(ItemDataModel item)
    {
        const float RiseSeconds = 0.5f;

        cards.DestroyChildren();
        var halo = cards.Add(Kit.Halo(760).PoppingIn(delay: RiseSeconds / 2));
        // Y counts from CardsCentre, so the chest's foot lies at -470 - 184 = -654 and the card
        // starts 220 above it, at -434.
        var ItemCard = cards.Add(new ChestCardItem(item) { Y = ChestFoot.Y - CardsCentre.Y + 220, Zoom = 0 });
        var ItemOpenPs = halo.Add(Kit.Glints(speed: 1500));
        ItemCard.MoveYTo(0, RiseSeconds, Ease.OutBack).OnComplete(() => ItemCard.Bobbing(8));
        ItemCard.Animate(RiseSeconds, Turn);
        ItemCard.After(RiseSeconds * 0.7f, () => ItemOpenPs.Emit(26));

        // At a share of 0.25 the width is 0 and the card is edge-on, at 0.5 it is full at a zoom
        // of 0.8, at 0.75 edge-on again, and at 1 it faces front at SoloZoom. Abs keeps it from
        // being mirrored.
        void Turn(float share) =>
            ItemCard.Scale = SoloZoom * share * new Vector2(Math.Abs(float.CosPi(2 * share)), 1);
    }

    /// <summary>Gives every card its place at once, unseen, so that none moves aside for the next.</summary>
    private List<ChestCardItem> LayOutCards(IEnumerable<ItemDataModel> items)
    {
        cards.DestroyChildren();
        skipHint.Active = false;

        var list = items.Select(item => new ChestCardItem(item) { Alpha = 0 }).ToList();
        var (CardListTrans, CardListTrans2) = (new Row(Spacing.Medium), new Row(Spacing.Medium));
        foreach (var (index, card) in list.Index())
            card.SetParent(index < FirstRowCards ? CardListTrans : CardListTrans2);
        // Five cards make rows of two and three; with two or fewer the second row is empty and
        // switched off.
        CardListTrans2.Active = list.Count > FirstRowCards;
        cards.Add(Kit.Sparkles(680, 560, perSecond: 9));
        cards.Add(new Column(Spacing.Medium) { Zoom = ListZoom }.With(CardListTrans, CardListTrans2));
        return list;
    }

    private void ShowContinueButton()
    {
        Root.Add(Kit.Confetti(80, 1700).At(0, -200));
        Root.Add(ContinueButton.At(0, -576).PoppingIn());
    }
}
