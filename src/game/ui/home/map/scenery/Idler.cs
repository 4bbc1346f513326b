/*
 * Moves one child node by a chosen motion, worked out afresh from the host's clock on each update.
 * Nothing accumulates between frames, so idlers with the same motion keep in step.
 */
namespace Tavrino.UI.Home;

/// <summary>Keeps its children moving about its own place for as long as it is active.</summary>
public sealed class Idler : Node
{
    private readonly Motion motion;
    /// <summary>
    /// The motion overwrites values such as Y, Rotation or Zoom, so a lasting offset belongs on the
    /// Idler itself.
    /// </summary>
    private readonly Node moved;

    public Idler(Motion motion, Node moved) => (this.motion, this.moved) = (motion, Add(moved));

    protected override void OnUpdate(float deltaTime)
    {
        // The fraction of the current cycle, from 0 up to 1: at 18 seconds a 12-second cycle is at
        // 0.5, which turns Spin to -180.
        float Phase(double seconds) => (float)(Host.Time / seconds % 1);
        float Wave(double seconds) => MathF.Sin(Phase(seconds) * MathF.Tau);

        switch (motion)
        {
            case Motion.Spin:
                moved.Rotation = -360 * Phase(12);
                break;
            case Motion.Bob:
                (moved.Y, moved.Rotation) = (8 * Wave(3.2), 2 * Wave(4.6));
                break;
            case Motion.Hop:
                // The absolute value folds the wave into two hops per cycle, one every 0.8
                // seconds.
                moved.Y = 14 * Math.Abs(Wave(1.6));
                break;
            case Motion.Sway:
                moved.Rotation = 9 * Wave(2.4);
                break;
            case Motion.Pulse:
                moved.Zoom = 1 + 0.1f * Wave(1.8);
                break;
            case Motion.Flicker:
                moved.Scale = new Vector2(1 + 0.05f * Wave(0.43), 1 + 0.09f * Wave(0.67));
                break;
            case Motion.Sweep:
                (moved.Scale, moved.Rotation) = (new Vector2(0.85f + 0.15f * Wave(1.7), 1), 3 * Wave(2.9));
                break;
            // Alpha nears 0 as the zoom nears 1.6, which hides the jump back to the start.
            case Motion.Ripple:
                (moved.Zoom, moved.Alpha) = (1 + 0.6f * Phase(1.6), 1 - Phase(1.6));
                break;
        }
    }
}
