using Marvolen.Engine.Bodies;

namespace Tavrino.PlayCore.Physics;

/// <summary>A ball of the real table: shows its <see cref="SimulatedBall"/> and reports what befalls it.</summary>
public sealed partial class BallBase : Node, IBallObserver
{
    /// <summary>The ball has left the table. A prop that takes it away raises this with no pocket.</summary>
    public Action<BallBase, Pocket?>? OnPocket;

    private readonly IReadOnlyList<Pocket> pockets;
    private readonly BallLook look;
    private bool? _isPositionValid;

    public BallBase(SimulatedBall simulated, IReadOnlyList<Pocket> pockets, Colour groundLight)
        : base($"Ball {simulated.Id}")
    {
        Simulated = simulated;
        this.pockets = pockets;
        look = Add(new BallLook(simulated.Id) { GroundLight = groundLight });
        simulated.Observer = this;
        FollowBody();
    }

    public event Action<BallBase, Pocket?>? RevertFromPocket;

    public event Action<BallBase, Pocket>? OnExitPocketRange;

    /// <summary>The ball has come to rest on the table.</summary>
    public event Action<BallBase>? OnSleeping;

    /// <summary>The ball has come to rest, on the table or in a pocket.</summary>
    public event Action<BallBase>? OnAnyBallSleep;

    public event Action<BallBase>? OnBallDestory;

    public SimulatedBall Simulated { get; }

    public Body body => Simulated.Body;

    /// <summary>The number on the ball; 0 is the cue ball.</summary>
    public int ballId => Simulated.Id;

    /// <summary>The ball's place among the scene's balls.</summary>
    public int ballIndex => Simulated.Index;

    public BallState state { get => Simulated.State; set => Simulated.State = value; }

    public BallBase? firstHitBall => Simulated.FirstHitBall?.Observer as BallBase;

    public bool hasEnterPocketRange => Simulated.HasEnteredPocketRange;

    public bool inPocketRange => Simulated.InPocketRange;

    public bool IsSleeping => Simulated.IsSleeping;

    /// <summary>The pocket that the ball fell into.</summary>
    public Pocket? intoPocket { get; private set; }

    /// <summary>Where the ball is shown. During a drop or an undo that is not where its body is.</summary>
    public Vector3 ShownPosition
    {
        get => new(Position, look.Depth);
        private set => (Position, look.Depth) = (value.Flat(), value.Z);
    }

    /// <summary>Like <see cref="CheckBallPosValid"/>, and announces each change of the answer.</summary>
    public bool IsPositionValid
    {
        get
        {
            var isValid = CheckBallPosValid();
            if (isValid == _isPositionValid) return isValid;

            _isPositionValid = isValid;
            EventBus.Dispatch(EventTags.BattleWhiteBallPosValidChange, isValid);
            return isValid;
        }
    }

    /// <summary>The real ball that a collider belongs to, if it is a ball's.</summary>
    public static BallBase? Of(Collider? collider) => (collider?.Owner as SimulatedBall)?.Observer as BallBase;

    /// <summary>Whether the ball lies clear of every other ball, cushion and pocket.</summary>
    public bool CheckBallPosValid() => Simulated.IsClear;

    public void Sleep() => body.Sleep();

    public void MoveTo(Vector3 position)
    {
        body.Position = position;
        FollowBody();
    }

    /// <summary>Brings the ball back into play at the middle of the table.</summary>
    public void ResetOnTableState()
    {
        Restore(new BallStateInfo(ballIndex, BallState.OnTable, Vector3.Zero, Quaternion.Identity));
        FollowBody();
    }

    /// <summary>Counts the ball as on the table again. The caller has put it in its place.</summary>
    public void RevertFromHole()
    {
        state = BallState.OnTable;
        RevertFromPocket?.Invoke(this, intoPocket);
        intoPocket = null;
    }

    void IBallObserver._OnCollisionEnter(Collider other, Vector3 relativeVelocity)
    {
        if (Of(other) is { } ball) EventBus.Dispatch(EventTags.BattleBallCollisionBall, this, ball, relativeVelocity);
        else EventBus.Dispatch(EventTags.BattleBallCollisionBorder, this, other, relativeVelocity);
        RecordBallStateInfo();
    }

    void IBallObserver.OnRest()
    {
        if (state == BallState.OnTable) OnSleeping?.Invoke(this);
        OnAnyBallSleep?.Invoke(this);
    }

    void IBallObserver.OnPocketRangeExit(int pocketId) => OnExitPocketRange?.Invoke(this, pockets[pocketId]);

    internal void FollowBody() => (ShownPosition, look.Orientation) = (body.Position, body.Rotation);

    protected override void OnDestroy() => OnBallDestory?.Invoke(this);

    /// <summary>Ends whatever the ball was showing and puts its body in the given state.</summary>
    private void Restore(BallStateInfo info)
    {
        StopRoutines();
        StopTweens();
        Simulated.Restore(info);
        Active = info.State == BallState.OnTable;
        if (Active) intoPocket = null;
    }

    private void Turn(Vector3 axis, float radians) =>
        look.Orientation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, radians) * look.Orientation);
}
