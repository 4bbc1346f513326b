namespace Marvolen.Engine.Scene;

/// <summary>
/// Shows its children, which are placed in world units, on the screen. Add it to a screen-sized node.
/// </summary>
public sealed class Camera(string? name = null) : Node(name)
{
    /// <summary>Half the screen's height in world units.</summary>
    public float HalfHeight
    {
        get => Screen.Height / 2 / Zoom;
        set
        {
            var centre = Centre;
            Zoom = Screen.Height / 2 / value;
            Centre = centre;
        }
    }

    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Centre { get => -Position / Zoom; set => Position = -value * Zoom; }

    public float Aspect => Screen.Width / Screen.Height;

    public Vector2 WorldToScreen(Vector2 worldPoint) => ToScreen(worldPoint);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => FromScreen(screenPoint);
}
