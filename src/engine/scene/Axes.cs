namespace Marvolen.Engine.Scene;

/// <summary>A choice of directions on the screen.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}
