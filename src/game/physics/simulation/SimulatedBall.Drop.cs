namespace Tavrino.PlayCore.Physics;

public sealed partial class SimulatedBall
{
    /// <summary>How far below the plane of play a pocketed ball lies.</summary>
    public const float PocketDepth = 3;

    private const float GentlePullSpeed = 5;
    private const float GentlePullForce = 150;
    private const float SteeredSpeedShare = 0.7f;

    /// <summary>A ball that is still circling or blocked after this many frames falls where it is.</summary>
    private const int MostPullFrames = 45;

    private int pullFrames;
    private bool hasFallen;

    /// <summary>The pocket that the ball last dropped into.</summary>
    public int PocketId { get; private set; } = -1;

    /// <summary>The ball's velocity as it fell through the pocket.</summary>
    public Vector3 FallVelocity { get; private set; }

    /// <summary>One frame of a drop: pulled towards the pocket's centre, then fallen, then out of play.</summary>
    /// <returns>Whether the drop is over.</returns>
    internal bool AdvanceDrop(bool hurry)
    {
        if (!hasFallen)
        {
            if (hurry || !Pull()) Fall();
            return false;
        }

        Body.Enabled = false;
        return true;
    }

    private void _OnTriggerPocketChecker(int pocketId)
    {
        if (IsRolling) IntoHole(pocketId);
    }

    private void IntoHole(int pocketId)
    {
        (State, PocketId, pullFrames, hasFallen) = (BallState.IntoHole, pocketId, 0, false);
        Observer?.OnDropStart(pocketId);
        table.Dropping.Add(this);
        AdvanceDrop(hurry: false);
    }

    /// <returns>Whether the ball was still too far out to fall.</returns>
    private bool Pull()
    {
        var pocket = table.Shape.Pockets[PocketId];
        var toCentre = pocket.Centre - Body.Position.Flat();
        if (toCentre.Length() <= pocket.Radius - Radius || pullFrames++ == MostPullFrames) return false;

        var inwards = toCentre.OnTable().Direction();
        var speed = Body.Velocity.Length();
        if (speed < GentlePullSpeed) Body.AddForce(inwards * GentlePullForce);
        else Body.Velocity = inwards * (speed * SteeredSpeedShare);
        return true;
    }

    private void Fall()
    {
        hasFallen = true;
        FallVelocity = Body.Velocity;
        Body.Position = Body.Position with { Z = PocketDepth };
        Body.Sleep();
        IsSleeping = true;
    }
}
