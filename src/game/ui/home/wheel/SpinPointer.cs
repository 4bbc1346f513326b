namespace Tavrino.UI.Home;

/// <summary>The sprung flap that each peg of the wheel knocks aside. It has no say in the result.</summary>
public sealed class SpinPointer() : Picture("wheel/pointer")
{
    // Where a peg meets the flap and where it slips past, in degrees of the disc from the top.
    private const float Meets = -4;
    private const float Slips = 7;

    private const float FullSwing = 30;
    private const float Stiffness = 900;
    private const float Damping = 16;
    private const float SettleSeconds = 0.8f;

    private float pastPegs = -Meets;
    private float speed;
    private bool isSettling;

    /// <summary>Lets the pegs of a disc that has turned clockwise to an angle push the flap.</summary>
    public void Follow(float discDegrees)
    {
        if (isSettling) return;

        Spring(Math.Min(Host.DeltaTime, 1 / 30f));

        // A fast peg can cross the whole flap between two frames.
        var before = pastPegs;
        pastPegs = -discDegrees - Meets;
        var reached = pastPegs % SpinComponent.SingleAngle;
        var isTouching = reached <= Slips - Meets;
        var wasPassed = !isTouching && pastPegs - before > reached - (Slips - Meets);
        if (discDegrees == 0 || !(isTouching || wasPassed)) return;

        var pushedTo = FullSwing * Math.Min(reached / (Slips - Meets), 1);
        if (pushedTo > Rotation) (Rotation, speed) = (pushedTo, 0);
    }

    /// <summary>Comes to rest, deaf to the pegs on the way.</summary>
    public void SpinStop()
    {
        (isSettling, speed) = (true, 0);
        this.RotateTo(0, SettleSeconds, Ease.Linear).OnComplete(() => isSettling = false);
    }

    private void Spring(float seconds)
    {
        speed -= (Stiffness * Rotation + Damping * speed) * seconds;
        Rotation += speed * seconds;
    }
}
