namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>The clips of the lifting hand.</summary>
public enum FingerAnimEnum
{
    IDLE = 0,
    DOWN = 1,
}
