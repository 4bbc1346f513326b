namespace Tavrino.UI.Common;

/// <summary>The usual sizes of a button's face.</summary>
public static class ButtonSize
{
    /// <summary>The one thing that a dialog wants pressed, or each of a column of choices.</summary>
    public static readonly Vector2 Large = new(400, 96);

    /// <summary>Two fit side by side in a dialog.</summary>
    public static readonly Vector2 Medium = new(252, 84);

    /// <summary>On a card or in a list.</summary>
    public static readonly Vector2 Small = new(176, 58);
}
