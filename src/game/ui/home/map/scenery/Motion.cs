namespace Tavrino.UI.Home;

/// <summary>The ways in which something on the map idles; see <see cref="Idler"/>.</summary>
public enum Motion
{
    Spin,
    Bob,
    Hop,
    Sway,
    Pulse,
    Flicker,
    Sweep,
    Ripple,
}
