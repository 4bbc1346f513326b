namespace Tavrino.UI.Common;

/// <summary>The gaps between things, and the widths that views share.</summary>
public static class Spacing
{
    public const float Tight = 8;
    public const float Small = 16;
    public const float Medium = 28;
    public const float Large = 44;

    public const float DialogWidth = 640;

    /// <summary>The room inside a dialog of the usual width.</summary>
    public const float ContentWidth = 530;
}
