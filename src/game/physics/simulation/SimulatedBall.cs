using Marvolen.Engine.Bodies;
using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// The motion of one ball: a rigid body with the corrections that give the table its feel.
/// The real balls and the predicted ones are both driven by this class.
/// </summary>
public sealed partial class SimulatedBall : IBodyListener
{
    private const float Radius = PhysicConfig.BALL_RADIU;
    private const float FastSpeed = 5;
    private const float SlowSpeed = 1;
    private const float CrawlSpeed = 0.35f;
    private const float LeastRollingSpeed = 0.15f;
    private const float FastSpin = 5;

    private readonly SimulatedTable table;
    private ShotPredictInfo _predictInfo;
    private bool _IsSleeping = true;

    internal SimulatedBall(SimulatedTable table, int id, int index)
    {
        this.table = table;
        Id = id;
        Index = index;
        Body = new Body(Radius)
        {
            Layer = BodyLayer.Ball,
            Tag = BodyTypeTag.Ball,
            Surface = table.Parms.BallSurface,
            Owner = this,
            Listener = this,
        };
    }

    /// <summary>The number on the ball.</summary>
    public int Id { get; }

    /// <summary>The ball's place in <see cref="SimulatedTable.Balls"/>.</summary>
    public int Index { get; }

    public Body Body { get; }

    public IBallObserver? Observer { get; set; }

    public BallState State { get; set; }

    /// <summary>The ball takes part in the game; one that is dropping still does.</summary>
    public bool IsLive => Body.Enabled;

    public bool IsSleeping
    {
        get => _IsSleeping;
        private set
        {
            if (_IsSleeping == value) return;
            _IsSleeping = value;
            if (value) Observer?.OnRest();
        }
    }

    /// <summary>The first ball that this one touched in the shot.</summary>
    public SimulatedBall? FirstHitBall { get; private set; }

    /// <summary>The ball has come into a pocket's range during the shot.</summary>
    public bool HasEnteredPocketRange { get; private set; }

    public bool InPocketRange { get; private set; }

    /// <summary>The ball overlaps no other ball, no cushion and no pocket.</summary>
    public bool IsClear =>
        table.World.Overlapping(Body.Position, Radius, BodyLayer.MaskCheckerAll).All(collider => collider == Body);

    public BallStateInfo FrameState =>
        new(Index, State, Body.Position, Body.Rotation, Body.Velocity, Body.AngularVelocity);

    /// <summary>Puts the ball at rest where the record has it, in play or out of it as the record says.</summary>
    public void Restore(in BallStateInfo info)
    {
        table.Dropping.Remove(this);
        State = info.State;
        Body.Sleep();
        (Body.Position, Body.Rotation) = (info.Pos, info.Rotation);
        (Body.Layer, Body.SweepMask) = (BodyLayer.Ball, 0);
        Body.Enabled = info.State == BallState.OnTable;
    }

    /// <summary>Forces a recorded motion on the ball, unless it is no longer on the table.</summary>
    public void SyncFrameState(in BallStateInfo info)
    {
        if (State != BallState.OnTable) return;

        (Body.Position, Body.Rotation) = (info.Pos, info.Rotation);
        (Body.Velocity, Body.AngularVelocity) = (info.velocity, info.angularVelocity);
    }

    internal void InitRoundStart()
    {
        HasEnteredPocketRange = false;
        FirstHitBall = null;
        Body.Drag = table.Parms.BallDrags[0];
        Body.AngularDrag = table.Parms.BallAngulaDrags[0];
        Body.Sleep();
    }

    /// <summary>The cue's impulse: off-centre sideways for side spin, above the centre for topspin.</summary>
    internal void Shot(ShotInfo shot)
    {
        _predictInfo = ShotPredictInfo.Cast(table.World, Body.Position, shot.Dir);
        (Body.Layer, Body.SweepMask) = (BodyLayer.BallPredict, BodyLayer.MaskBallOnly);

        var offset = Vector3.Cross(TableVectors.Up, shot.Dir) * shot.Spin.X + TableVectors.Up * shot.Spin.Y;
        Body.ApplyImpulse(ImpulseOf(shot), offset * (Radius * table.Parms.SpinPower));
    }

    /// <summary>A stroke as the log shows it.</summary>
    internal string Describe(ShotInfo shot)
    {
        var force = ImpulseOf(shot);
        return $"force={force.X},{force.Y},{force.Z},power ={shot.power},spin={shot.Spin}";
    }

    internal void UpdatePhysicStep(float seconds)
    {
        IsSleeping = Body.IsAsleep;
        if (!IsSleeping) FixVelocity(seconds);
    }

    void IBodyListener.OnContactBegin(Collider other, Vector3 relativeVelocity) =>
        _OnCollisionEnter(other, relativeVelocity);

    void IBodyListener.OnContactEnd(Collider other) => Observer?._OnCollisionExit();

    void IBodyListener.OnSwept(Hit hit) => FirstCollisionCheck(hit);

    void IBodyListener.OnZoneEnter(Zone zone)
    {
        if (zone.Tag == BodyTypeTag.PocketRangeChecker) HasEnteredPocketRange = InPocketRange = true;
        else if (zone is { Tag: BodyTypeTag.PocketChecker, Owner: int pocketId }) _OnTriggerPocketChecker(pocketId);
    }

    void IBodyListener.OnZoneExit(Zone zone)
    {
        if (zone is not { Tag: BodyTypeTag.PocketRangeChecker, Owner: int pocketId }) return;

        if (IsRolling) Observer?.OnPocketRangeExit(pocketId);
        InPocketRange = false;
    }

    /// <summary>A ball that is merely put down between shots neither drops nor counts as a near miss.</summary>
    private bool IsRolling => State == BallState.OnTable && table.IsShooting;

    private Vector3 ImpulseOf(ShotInfo shot) => shot.Dir * (shot.power * table.Parms.MaxPower * Body.Mass);

    /// <summary>The cue ball's first contact with a ball parts exactly as the aim guide drew it.</summary>
    private void FirstCollisionCheck(Hit hit)
    {
        var speed = Body.Velocity.Length();
        var (kept, given) = hit.Collider == _predictInfo.hitInfo.Collider
            ? (_predictInfo.mainBallHitDir * speed, _predictInfo.targetBallHitDir * speed)
            : ShotPredictInfo.Split(Body.Velocity, hit.Normal);

        Body.Velocity = kept;
        ((Body)hit.Collider).Velocity = given;
        _OnCollisionEnter(hit.Collider, kept);
        Observer?._OnCollisionExit();
    }

    private void _OnCollisionEnter(Collider other, Vector3 relativeVelocity)
    {
        (Body.Layer, Body.SweepMask) = (BodyLayer.Ball, 0);
        if (State != BallState.OnTable) return;

        FirstHitBall ??= other.Owner as SimulatedBall;
        Observer?._OnCollisionEnter(other, relativeVelocity);
    }

    /// <summary>Slow balls are braked harder, and spin is drawn towards pure rolling.</summary>
    private void FixVelocity(float seconds)
    {
        ref readonly var parms = ref table.Parms;
        var (velocity, spin) = (Body.Velocity, Body.AngularVelocity);
        var speed = velocity.Length();

        Body.Drag = parms.BallDrags[speed switch { >= FastSpeed => 0, >= SlowSpeed => 1, >= CrawlSpeed => 2, _ => 3 }];
        Body.AngularDrag = parms.BallAngulaDrags[spin.LengthSquared() < FastSpin * FastSpin ? 1 : 0];
        if (speed <= LeastRollingSpeed) return;

        var rolling = new Vector3(velocity.Y, -velocity.X, 0) / Radius;
        var drawn = spin.MovedTowards(rolling, MathF.Min(speed / FastSpeed, 1) * parms.RollFrictionRate * seconds);
        Body.AngularVelocity = new Vector3(drawn.X, drawn.Y, spin.Z + (drawn.Z - spin.Z) * MathF.Min(seconds, 1));
    }
}
