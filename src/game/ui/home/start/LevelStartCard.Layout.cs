/*
 * Builds both faces of a start card and the buttons in its foot. The constructor's flag picks a
 * wide card with a price or a narrow one that starts under its cover. From then on InitBtnState,
 * RefreshCardUI and TurnBy only switch these nodes on and off. ShowProp reads _propType, so Init
 * sets that first.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;

namespace Tavrino.UI.Home;

public sealed partial class LevelStartCard
{
    private const float WideWidth = 244;
    private const float NarrowWidth = 164;
    private const float NarrowHeight = 250;

    /// <summary>
    /// The face with the prop, which a turn ends on; PositiveTrans is the locked cover.
    /// </summary>
    private readonly Card ReverseTrans;
    private readonly Node PositiveTrans;
    private readonly Row CardBtn;

    /// <summary>The faces of <see cref="CardBtn"/>: a coin with the price, and an advert's mark.</summary>
    private readonly KitButton IconCoinImage;
    private readonly KitButton IconAdImage;
    /// <summary>
    /// Only raises onAdClick, and only while the card is clickable; the two faces of CardBtn pay
    /// through OnCardPayBtnClick instead.
    /// </summary>
    private readonly KitButton AdBtn;
    private readonly Node IconGetImage;
    private readonly Node effectHolder = new() { Floats = true, Stretch = Axes.Both };
    private readonly Emitter FlipCardPs = Kit.Glints(speed: 900);

    /// <param name="turns">A narrow card that starts face down, in place of a wide one with a price.</param>
    public LevelStartCard(bool turns)
    {
        var buttonSize = turns ? ButtonSize.Small * 0.82f : ButtonSize.Small;
        // The price of 0 stands until InitBtnState writes the one that UIInit has chosen.
        IconCoinImage = Kit.PriceButton(0, () => OnCardPayBtnClick().Detach(), buttonSize);
        IconAdImage = Kit.AdvertButton("Kit_Free", () => OnCardPayBtnClick().Detach(), buttonSize);
        AdBtn = Kit.AdvertButton("Kit_Free", OnAdBtnClick, buttonSize);
        IconGetImage = new Tag(Palette.Leaf, "Start_Ready", buttonSize.Y * 0.8f)
            .With(Kit.Icon("tick", 46).At(Align.Left, -20, 4));

        ReverseTrans = Add(new Card(Palette.Lagoon, turns ? NarrowWidth : WideWidth) { Active = !turns });
        if (turns) (ReverseTrans.Height, ReverseTrans.Justify) = (NarrowHeight, 0);
        ReverseTrans.Add(effectHolder);
        CardBtn = new Row { Active = !turns }.With(IconCoinImage, IconAdImage);
        ReverseTrans.Foot.AddRange([CardBtn, AdBtn, IconGetImage]);
        ReverseTrans.Foot.Gap = 0;
        // effectHolder stretches over the whole face, so the foot is brought in front of it to
        // keep the buttons on top.
        ReverseTrans.Foot.BringToFront();

        // The cover copies the size of the prop's face, which therefore has to be built and given
        // its height first.
        PositiveTrans = Add(
            new TapButton(OnCardClick) { Active = turns, Name = "Locked card", Size = ReverseTrans.Size }
                .With(new Picture("start/card-cover"), Kit.Icon("lock", 84)));
        (FlipCardPs.Burst, FlipCardPs.PlaysOnEnable, FlipCardPs.Active, AdBtn.Active) = (22, true, false, false);
        // The glints play on being enabled, so they are added inactive, and GetReward sets them
        // off by activating them.
        Add(FlipCardPs);
        // Hides the tick and both ways of paying until UIInit has settled the offer.
        InitBtnState(Offer.None);
    }

    /// <summary>
    /// Taken from the prop's face even while the cover is showing, so a turn does not change the
    /// card's size.
    /// </summary>
    protected override Vector2 NaturalSize => ReverseTrans.Size;

    private Picture PropImage => ReverseTrans.Icon;

    private Label DescText => ReverseTrans.Caption;

    private Label CoinsText => IconCoinImage.Caption;

    /// <summary>The card's showcase, which turns green once the prop is got.</summary>
    private Showcase PropGetBg => ReverseTrans.Showcase;

    private void ShowProp()
    {
        PropImage.Showing(SpriteManager.GetPropSprite(_propType));
        ReverseTrans.Title.SetTerm(PropConfigAccessor.INSTANCE.GetPropName((int)_propType));
        // The term is made from the enum's name: PropType.HP asks for Start_Hint_HP, so renaming a
        // value needs a new term as well.
        DescText.SetTerm($"Start_Hint_{_propType}");
        // Sets the hue afresh, so ShowGotFace must come after it, as it does in UIInit.
        ReverseTrans.Showcase.Hue = _propType switch
        {
            PropType.HP => Palette.Honey,
            PropType.AIM_LINE or PropType.HAND => Palette.Berry,
            _ => Palette.Lagoon,
        };
    }

    private void ShowGotFace() => PropGetBg.Hue = Palette.Leaf;
}
