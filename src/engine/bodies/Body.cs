namespace Marvolen.Engine.Bodies;

/// <summary>
/// A solid sphere that slides and rolls on the floor of a <see cref="World"/>. Its centre moves in the plane
/// z = 0; it spins about all three axes.
/// </summary>
public sealed class Body : Collider
{
    /// <summary>A solid sphere's moment of inertia is 2/5 m r².</summary>
    private const float InertiaFactor = 0.4f;

    /// <summary>An impulse along the surface changes the slip by 1 + 5/2 times what it gives the centre.</summary>
    internal const float SlipResponse = 1 + 1 / InertiaFactor;

    private Vector2 velocity;
    private Vector3 spin;
    private Vector2 force;
    private float depth;

    public Body(float radius, float mass = 1)
    {
        Radius = radius;
        Mass = mass;
        Touches = new Touches(this);
    }

    public float Radius { get; }

    public float Mass { get; }

    /// <summary>Setting it moves the body at once. A radius or more off the plane, a body meets nothing.</summary>
    public Vector3 Position
    {
        get => new(Centre, depth);
        set => (Centre, depth, WasPlaced) = (new Vector2(value.X, value.Y), value.Z, true);
    }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Velocity
    {
        get => new(velocity, 0);
        set
        {
            velocity = new Vector2(value.X, value.Y);
            IsAsleep &= velocity == Vector2.Zero;
        }
    }

    /// <summary>In radians per second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => spin;
        set
        {
            spin = value;
            IsAsleep &= spin == Vector3.Zero;
        }
    }

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    /// <summary>A kinematic body is moved only by setting its position; others bounce off it as off a wall.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>A body that is not enabled stands still, meets nothing and is found by no cast.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A sleeping body is at rest and costs nothing until it is struck or pushed.</summary>
    public bool IsAsleep { get; private set; } = true;

    /// <summary>
    /// Layers of bodies that this one would pass through, but whose first touch it wants to answer itself.
    /// The step halts at that instant, clears the mask and calls <see cref="IBodyListener.OnSwept"/>.
    /// </summary>
    public int SweepMask { get; set; }

    public IBodyListener? Listener { get; set; }

    internal Vector2 Centre { get; set; }

    internal Vector2 PlaneVelocity => IsKinematic ? Vector2.Zero : velocity;

    internal float InverseMass => IsKinematic ? 0 : 1 / Mass;

    internal bool IsOnFloor => Enabled && MathF.Abs(depth) < Radius;

    internal bool IsMoving => !IsAsleep && !IsKinematic && IsOnFloor;

    /// <summary>The position was set since the last step, which therefore has to look for zones around it.</summary>
    internal bool WasPlaced { get; set; }

    /// <summary>The coefficients between this body and its world's floor.</summary>
    internal Surface Footing { get; set; }

    internal Surroundings Surroundings { get; } = new();

    internal Touches Touches { get; }

    /// <summary>Pushes the centre throughout the next step.</summary>
    public void AddForce(Vector3 push)
    {
        force += new Vector2(push.X, push.Y);
        IsAsleep = false;
    }

    /// <summary>Strikes the body at a point given from its centre. The floor takes whatever acts along z.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 offset = default)
    {
        Velocity += impulse * InverseMass;
        AngularVelocity += Vector3.Cross(offset, impulse) * (InverseMass / (InertiaFactor * Radius * Radius));
    }

    /// <summary>Stops the body dead.</summary>
    public void Sleep() => (velocity, spin, force, IsAsleep) = (default, default, default, true);

    internal float DistanceTo(Vector2 point) => Vector2.Distance(point, Centre) - Radius;

    internal Vector3 VelocityAt(Vector3 offset) => IsKinematic ? default : Velocity + Vector3.Cross(spin, offset);

    /// <summary>Applies one step's worth of force, drag and floor friction.</summary>
    internal void Accelerate(float seconds, float gravity)
    {
        velocity = (velocity + force * (seconds / Mass)) * MathF.Max(0, 1 - Drag * seconds);
        spin *= MathF.Max(0, 1 - AngularDrag * seconds);
        force = default;

        // The floor touches the sphere at +z, where the surface moves at v + w × (0, 0, r).
        var slip = velocity + new Vector2(spin.Y, -spin.X) * Radius;
        var stop = slip * (-1 / SlipResponse);
        var change = stop * Footing.Grip(stop.Length(), gravity * seconds);
        velocity += change;
        spin += new Vector3(-change.Y, change.X, 0) * (1 / (InertiaFactor * Radius));
    }

    internal void Turn(float seconds)
    {
        // (tan(a/2) axis, 1) is the turn by a, up to its length; two terms of the tangent serve for one step.
        var half = spin * (seconds / 2);
        var turn = new Quaternion(half * (1 + half.LengthSquared() / 3), 1);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>Spin about z takes a body nowhere, so it does not keep it awake.</summary>
    internal void SleepIfSlowerThan(float speed)
    {
        var limit = speed * speed;
        if (velocity.LengthSquared() < limit && (spin.X * spin.X + spin.Y * spin.Y) * Radius * Radius < limit) Sleep();
    }
}
