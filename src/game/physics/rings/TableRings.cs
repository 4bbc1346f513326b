/*
 * Places the ring, shows the bands still to be won and gives the scene its balls, with an opening
 * aim to match. Init must come first, since it supplies the scene that holds the balls. RefreshPos
 * then prepares everything while the node is inactive, and ShowRings reveals it with the pop-in
 * animations. Places come from the user's stored record if there is one; otherwise RingLayout
 * draws them and stores them along with the balls.
 */
using Tavrino.DB;
using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>The lucky shot's target on the cloth. It also sets out the balls that are played at it.</summary>
public sealed class TableRings : Node
{
    private const float OpeningPower = 0.1f;

    /// <summary>From the middle outwards: the band of reward 1 first.</summary>
    private static readonly string[] BandColours = ["yellow", "red", "blue", "white"];

    /// <summary>
    /// The steps run one after another for 0.55 seconds in all and must end at zoom 1, the size the
    /// ball keeps.
    /// </summary>
    private static readonly (float Zoom, float Seconds)[] PopIn = [(2.5f, 0.1f), (1, 0.25f), (1.2f, 0.1f), (1, 0.1f)];

    private readonly Picture lights = TableLook.Art("table/ring-lights");
    private PoolGamePhysicScene? _physicScene;

    public TableRings()
    {
        Active = false;
        AddRange([lights, .. Bands]);
    }

    /// <summary>The bands in the order of their rewards, from the middle outwards.</summary>
    public IReadOnlyList<Node> Bands { get; } =
        [.. BandColours.Select(colour => TableLook.Art($"table/ring-{colour}"))];

    public Vector3 _ringPos => Position.OnTable();

    /// <summary>The suggested opening aim.</summary>
    public ShotInfo defaultShot { get; private set; } = new(Vector3.UnitY, Vector2.Zero, OpeningPower);

    private PoolGamePhysicScene Scene =>
        _physicScene ?? throw new InvalidOperationException("The rings have no scene yet.");

    public static Sequence ShowBallAnim(Node ball)
    {
        ball.StopTweens();
        return PopIn.Aggregate(ball.Sequence(), (steps, step) => steps.Then(ball.ScaleTo(step.Zoom, step.Seconds)));
    }

    public void Init(PoolGamePhysicScene scene)
    {
        _physicScene = scene;
        RefreshPos();
    }

    public void RefreshPos()
    {
        // Old balls go first because CreateBalls appends to the scene's lists.
        ClearBalls();
        Active = false;
        // This must precede InitBallPos: without a record the ring's place is random and not yet
        // stored, and the balls are laid out from Position through _ringPos.
        Position = RingLayout.GenerateRingPos().Flat();
        InitRingAlpha();
        InitBallPos();
    }

    public void ClearBalls() => Scene.ClearBalls();

    public void ShowRings()
    {
        Active = true;
        foreach (var ball in Scene.balls) ShowBallAnim(ball);
    }

    /// <summary>Hides the bands that have been won, unless all have.</summary>
    public void InitRingAlpha()
    {
        // Rewards count from 1, so winning reward 2 alone hides the red band, at index 1. Once all
        // are won, all four show again.
        foreach (var (index, band) in Bands.Index())
            band.Active = DataBase.User.RewardAllGet() || !DataBase.User.RewardIsGet(index + 1);
    }

    public void InitBallPos()
    {
        var balls = DataBase.User.HasLuckyShotPosRecord()
            ? RingLayout.GetRecordBallsPos()
            : RingLayout.GenerateBallsPosByRingPos(_ringPos);
        // The aim needs a cue ball in the list and the ball it must strike: ball 2 when there are
        // three balls, otherwise ball 1.
        SetDefaultShotDir(balls);
        Scene.CreateBalls(balls);
    }

    public void SetDefaultShotDir(IReadOnlyList<BallInfo> balls) =>
        defaultShot = new ShotInfo(RingLayout.OpeningDirection(balls), Vector2.Zero, OpeningPower);

    protected override void OnEnable()
    {
        foreach (var (index, band) in Bands.Append(lights).Index())
        {
            // Growth starts from nothing, 0.06 seconds apart: yellow at 0, white at 0.18 and the
            // lights last at 0.24. A hidden band still takes up its turn.
            band.Zoom = 0;
            band.ScaleTo(TableLook.ArtScale, 0.35f, Ease.OutBack).Delayed(0.06f * index);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        const float DegreesPerSecond = 12;
        // Scaling by the elapsed time gives a full turn in 30 seconds at any frame rate.
        lights.Rotation -= DegreesPerSecond * deltaTime;
    }
}
