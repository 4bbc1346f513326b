/*
 * Offers one undo at its current price: OnOpen shows the cost, and a press buys a charge through
 * UndoSale, asks RollBackSystem for the undo and closes.
 */
using Tavrino.PlayCore.RollBack;

namespace Tavrino.UI.Battle;

/// <summary>Sells an undo and makes it.</summary>
[Template("RollBackBuyView")]
public sealed class RollBackBuyView : AidView
{
    private KitButton buyBtn => field ??= Kit.PrimaryButton("PropShop_Buy", OnBuyBtnClick).WithPrice();

    public void OnBuyBtnClick()
    {
        // Without a sale the view stays open.
        if (!UndoSale.TryBuyCharge(out _)) return;
        RollBackSystem.INSTANCE.OnRollBackBtnClick();
        Close();
    }

    protected override IEnumerable<Node> BuildOffer() => [buyBtn];

    protected override void OnOpen()
    {
        ShowUndo();
        buyBtn.Price?.Text = $"{RollBackSystem.INSTANCE.GetRollbackCost()}";
    }
}
