using Marvolen.Engine.Bodies;

namespace Tavrino.PlayCore.Physics;

/// <summary>Watches one simulated ball. Nothing that it does may change how the shot runs.</summary>
public interface IBallObserver
{
    /// <summary>The ball, on the table, has met a ball or a cushion.</summary>
    void _OnCollisionEnter(Collider other, Vector3 relativeVelocity);

    void _OnCollisionExit() { }

    /// <summary>The ball has come to rest, on the table or at the bottom of a pocket.</summary>
    void OnRest() { }

    /// <summary>The ball, on the table, has left the range of a pocket.</summary>
    void OnPocketRangeExit(int pocketId) { }

    /// <summary>The ball is over a pocket and will not come back.</summary>
    void OnDropStart(int pocketId);

    /// <summary>The ball has finished its drop and is out of play.</summary>
    void OnPocketed(int pocketId) { }
}
