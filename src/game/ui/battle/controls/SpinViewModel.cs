namespace Tavrino.UI.Battle;

/// <summary>The spin that the picker opens with.</summary>
public sealed class SpinViewModel : ViewModel
{
    public Vector2 spin;
}
