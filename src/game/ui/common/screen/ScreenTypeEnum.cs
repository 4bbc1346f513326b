namespace Tavrino.UI.Components;

/// <summary>A screen's shape beside the reference's: the same, wider or taller.</summary>
public enum ScreenTypeEnum
{
    DEFAULT,
    SHORT,
    LONG,
}
