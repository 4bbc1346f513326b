namespace Marvolen.Engine;

/// <summary>The game's screen, whatever the window's size: the origin is its centre and y points up.</summary>
public static class Screen
{
    public const float Width = 750;
    public const float Height = 1344;

    /// <summary>A tenth of the screen's height: the unit in which effects give their heights and speeds.</summary>
    public const float WorldUnit = Height / 10;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => Rect.Centred(Vector2.Zero, Size);

    /// <summary>The part that no notch or rounded corner covers; in a window, all of it.</summary>
    public static Rect SafeArea => Bounds;
}
