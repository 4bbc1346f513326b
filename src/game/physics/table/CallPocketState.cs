namespace Tavrino.PlayCore.Physics;

/// <summary>The marker on a pocket: none, called, or open to be called.</summary>
public enum CallPocketState
{
    None,
    Selected,
    UnSelected,
}
