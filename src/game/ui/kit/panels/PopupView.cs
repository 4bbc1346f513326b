namespace Tavrino.UI.Common;

/// <summary>A view that frosts and dims whatever is behind it.</summary>
public abstract class PopupView : ViewComp
{
    protected override Node BuildBackdrop() => Kit.Scrim();
}
