using Tavrino.DB;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Battle;

/// <summary>Sells undos, and only one that can be made at once.</summary>
internal static class UndoSale
{
    /// <summary>Buys one charge. With too few coins it offers more of them instead, and answers false.</summary>
    public static bool TryBuyCharge(out int price)
    {
        var undo = RollBackSystem.INSTANCE;
        price = undo.GetRollbackCost();
        if (!undo.CheckCanRollBack()) return false;

        var isPaid = DataBase.Item.DecreaseCoin(price);
        if (isPaid) undo.AddRollBackCount(1);
        else ResCoinUI.OpenNormalGoldView().Detach();
        return isPaid;
    }
}
