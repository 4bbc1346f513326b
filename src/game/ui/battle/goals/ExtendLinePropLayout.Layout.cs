/*
 * Lays out the aim line offer as a card with a showcase, words and one small slot shared by the
 * pay button and the held mark. SetGetPropState switches that slot from the button to the mark.
 * ShowPrice reads _getPropByCoins and _payCoins, so Init must set them before it runs.
 */
namespace Tavrino.UI.Battle;

public sealed partial class ExtendLinePropLayout
{
    private const float WordsWidth = 200;

    private static readonly (string Advert, string Coin) PaySprites = ("advert", "coin");

    /// <summary>
    /// A field because ShowPropSelectedFx later adds its effect on top of the icon.
    /// </summary>
    private readonly Node showcase = new() { Size = new Vector2(112) };

    public ExtendLinePropLayout()
        : base(Skin.Card, padding: 12)
    {
        PayBtn = Kit.PriceButton(0, OnPayBtnClick);
        Width = Spacing.ContentWidth;
        Add(new Row(Spacing.Tight)
        {
            showcase.With(new Showcase(Palette.Berry, 112, 112) { Kit.Icon("prop-aim", 90) }),
            new Column(0)
            {
                Kit.Text("Prop_ExtensionLine", Typography.Strong.Sized(30))
                    .Configure(name => name.MaxWidth = WordsWidth),
                Kit.Paragraph("Prop_ExtensionLine_Des", Typography.Caption.Sized(19), WordsWidth),
            },
            new Node { Size = ButtonSize.Small }.With(PayBtn, GetPropBg),
        });
    }

    public KitButton PayBtn { get; }

    public Node GetPropBg { get; } = new Row(Spacing.Tight) { Active = false }.With(
        Kit.Icon("tick", 52), Kit.Text("Goal_PropHeld", Typography.Display(28, Palette.Leaf)));

    private Picture? PayImage => PayBtn.Icon;

    private Label PayText => PayBtn.Caption;

    /// <summary>
    /// For a coin price of 50 the button turns Lagoon and shows the coin icon and the plain text
    /// 50; otherwise it turns Berry and shows the advert icon and the localised term.
    /// </summary>
    private void ShowPrice()
    {
        PayBtn.Hue = _getPropByCoins ? Palette.Lagoon : Palette.Berry;
        PayImage?.Key = Kit.IconKey(_getPropByCoins ? PaySprites.Coin : PaySprites.Advert);
        if (_getPropByCoins) PayText.Text = $"{_payCoins}";
        else PayText.SetTerm("Free");
    }
}
