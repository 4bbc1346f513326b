using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>One turn at the table.</summary>
/// <param name="Pocket">The pocket to call, if the rules ask for one.</param>
internal readonly record struct Stroke(Vector2 Direction, float Power, int Pocket = 0)
{
    public ShotInfo ToShot() => new(Direction.OnTable(), Vector2.Zero, Power);
}
