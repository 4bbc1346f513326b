/*
 * Confirms the use of an undo in stock: OnOpen shows the number of charges, and a press hands the
 * undo to RollBackSystem and closes the view.
 */
using Tavrino.PlayCore.RollBack;

namespace Tavrino.UI.Battle;

/// <summary>Asks before a free undo is spent.</summary>
[Template("RollBackUseView")]
public sealed class RollBackUseView : AidView
{
    public void OnUseBtnClick()
    {
        RollBackSystem.INSTANCE.OnRollBackBtnClick();
        Close();
    }

    protected override IEnumerable<Node> BuildOffer() => [Kit.PrimaryButton("Kit_Use", OnUseBtnClick)];

    protected override void OnOpen()
    {
        ShowUndo();
        ShowStock(RollBackSystem.INSTANCE.GetRollBackCount());
    }
}
