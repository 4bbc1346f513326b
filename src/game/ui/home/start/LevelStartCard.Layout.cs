using Tavrino.ConfigModels;
using Tavrino.Configs;

namespace Tavrino.UI.Home;

public sealed partial class LevelStartCard
{
    private const float WideWidth = 244;
    private const float NarrowWidth = 164;
    private const float NarrowHeight = 250;

    private readonly Card face;
    private readonly Node cover;
    private readonly KitButton coinButton;
    private readonly KitButton advertButton;
    private readonly KitButton adBtn;
    private readonly Node gotMark;
    private readonly Node effectHolder = new() { Floats = true, Stretch = Axes.Both };
    private readonly Emitter flipCardPs = Kit.Glints(speed: 900);

    /// <param name="turns">A narrow card that starts face down, in place of a wide one with a price.</param>
    public LevelStartCard(bool turns)
    {
        var buttonSize = turns ? ButtonSize.Small * 0.82f : ButtonSize.Small;
        coinButton = Kit.PriceButton(0, () => OnCardPayBtnClick().Detach(), buttonSize);
        advertButton = Kit.AdvertButton("Kit_Free", () => OnCardPayBtnClick().Detach(), buttonSize);
        adBtn = Kit.AdvertButton("Kit_Free", OnAdBtnClick, buttonSize);
        gotMark = new Tag(Palette.Leaf, "Start_Ready", buttonSize.Y * 0.8f)
            .With(Kit.Icon("tick", 46).At(Align.Left, -20, 4));

        face = Add(new Card(Palette.Lagoon, turns ? NarrowWidth : WideWidth) { Active = !turns });
        if (turns) (face.Height, face.Justify) = (NarrowHeight, 0);
        face.Add(effectHolder);
        face.Foot.AddRange([new Row { Active = !turns }.With(coinButton, advertButton), adBtn, gotMark]);
        face.Foot.Gap = 0;
        face.Foot.BringToFront();

        cover = Add(new TapButton(OnCardClick) { Active = turns, Name = "Locked card", Size = face.Size }
            .With(new Picture("start/card-cover"), Kit.Icon("lock", 84)));
        (flipCardPs.Burst, flipCardPs.PlaysOnEnable, flipCardPs.Active, adBtn.Active) = (22, true, false, false);
        Add(flipCardPs);
        InitBtnState(Offer.None);
    }

    protected override Vector2 NaturalSize => face.Size;

    private void ShowProp()
    {
        face.Icon.Showing(SpriteManager.GetPropSprite(PropType));
        face.Title.SetTerm(PropConfigAccessor.INSTANCE.GetPropName((int)PropType));
        face.Caption.SetTerm($"Start_Hint_{PropType}");
        face.Showcase.Hue = PropType switch
        {
            PropType.HP => Palette.Honey,
            PropType.AIM_LINE or PropType.HAND => Palette.Berry,
            _ => Palette.Lagoon,
        };
    }

    private void ShowGotFace() => face.Showcase.Hue = Palette.Leaf;
}
