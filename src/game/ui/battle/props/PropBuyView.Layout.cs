/*
 * Builds the shop's controls, which the other half of the class fills and handles. The buttons are
 * created on first read and then kept, so that SetCount changes the same ones that BuildOffer
 * placed.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Battle;

public sealed partial class PropBuyView
{
    /// <summary>
    /// The price of one piece; the total for the chosen count stands on the buy button.
    /// </summary>
    public Label priceText { get; } = new(Typography.Display(32, Palette.Lagoon));

    public Label curBuyCountText { get; } = new(Typography.Light.Sized(42));

    public Label buyLimitText { get; } = new(Typography.Caption);

    private KitButton countAddBtn => field ??= Kit.UtilityButton("add", OnCountAddBtnClick);

    private KitButton countReduceBtn => field ??= Kit.UtilityButton("minus", OnCountReduceClick);

    private KitButton buyBtn => field ??= Kit.PrimaryButton("PropShop_Buy", OnBuyBtnClick).WithPrice();

    protected override IEnumerable<Node> BuildOffer()
    {
        Showcase.Add(Kit.Amount("coin", priceText).Configure(price => price.Pivot = Align.Right)
            .At(Align.BottomRight, -16, 32));
        return
        [
            new Column(Spacing.Small)
            {
                new Row(Spacing.Small)
                {
                    countReduceBtn,
                    new Plate(Skin.Pill) { Size = new Vector2(170, 66) }.With(curBuyCountText),
                    countAddBtn,
                },
                new Row(Spacing.Tight) { Kit.Text("PropShop_Limit", Typography.Caption), buyLimitText },
            },
            buyBtn.Reporting(ButtonName.prop_buy_button, ViewId.PropBuyView),
        ];
    }
}
