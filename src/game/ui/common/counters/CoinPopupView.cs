namespace Tavrino.UI.Common.ResUI;

/// <summary>A pop-up in which coins are spent or won. It leaves the screen's coin counter in sight.</summary>
public abstract class CoinPopupView : PopupView
{
    protected override Node BuildBackdrop() => Kit.Scrim().With(new CounterLift<ResCoinUI>());
}
