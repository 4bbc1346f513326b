using Tavrino.DB;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Battle;

/// <summary>The battle's coin counter, which also adds up the coins won on the table.</summary>
public sealed class DynamicCoins : ResCoinUI
{
    private int _lastCoins;

    /// <summary>The coins won in this battle.</summary>
    public int increment { get; private set; }

    /// <summary>
    /// Stops following the coins, and shows them as they were before a payment that a result screen is to count in.
    /// </summary>
    public void HoldBefore(int paid)
    {
        eventEnable = false;
        DoRefresh(Math.Max(0, DataBase.Item.GetCoinCount() - paid), doAni: false);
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
        DoRefresh(count, doAni);
    }
}
