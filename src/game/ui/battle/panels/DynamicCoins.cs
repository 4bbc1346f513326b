using Tavrino.DB;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Battle;

/// <summary>The battle's coin counter, which also adds up the coins won on the table.</summary>
public sealed class DynamicCoins : ResCoinUI
{
    private int _lastCoins;
    private int heldBack;

    /// <summary>The coins won in this battle.</summary>
    public int increment { get; private set; }

    /// <summary>
    /// Shows the coins less a payment that a result screen is to count in. Coins won on the table still count up.
    /// </summary>
    public void HoldBack(int paid)
    {
        heldBack = paid;
        RefreshUI(doAni: false);
    }

    protected override void UIInit()
    {
        _lastCoins = DataBase.Item.GetCoinCount();
        base.UIInit();
    }

    protected override void RefreshUI(bool doAni)
    {
        var count = DataBase.Item.GetCoinCount();
        if (DataBase.Item.IsDynamicCoins) increment = Math.Max(0, increment + count - _lastCoins);
        _lastCoins = count;
        DoRefresh(Math.Max(0, count - heldBack), doAni);
    }
}
