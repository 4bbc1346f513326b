namespace Tavrino.UI.Common;

/// <summary>How far a touch on a control has come.</summary>
public enum UITouchState
{
    None,
    TouchDown,
    TouchMove,
    TouchUp,
}
