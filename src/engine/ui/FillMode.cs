namespace Marvolen.Engine.UI;

/// <summary>Which part of a partly filled picture shows. The round ones start at the top.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
