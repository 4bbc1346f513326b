using Marvolen.Engine.Bodies;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.UI.Components;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// The real table of a battle: the <see cref="SimulatedTable"/> with everything that shows it, and the cue.
/// This file builds it; the others play a shot and undo one.
/// </summary>
[Template(TemplateKey)]
public sealed partial class PoolGamePhysicScene : Node
{
    public const string TemplateKey = nameof(PoolGamePhysicScene);

    private const float ViewWidth = 22;
    private const float CameraDepth = -20;

    public PoolGamePhysicScene() =>
        AddRange([poolItemContainer, new ShadowSystem(ballContainor), ballContainor, cueController]);

    public event Action<ShootResult>? OnShootResult;

    /// <summary>A ball has left the table: into a pocket, or into none when a prop took it.</summary>
    public event Action<BallBase, Pocket?>? OnPocketBall;

    public event Action<BallBase, Pocket>? OnBallExitPocketRange;

    public event Action<BallBase>? OnBallSleeping;

    public Table table { get => field ?? throw NotBuilt(); private set; }

    public SimulatedTable Simulation { get => field ?? throw NotBuilt(); private set; }

    public World World => Simulation.World;

    public MapInfo currentMapInfo { get; private set; }

    public CueController cueController { get; } = new();

    public Node ballContainor { get; } = new("Balls");

    public Node poolItemContainer { get; } = new("Coins");

    /// <summary>Every ball of the battle; a ball's index is its place here.</summary>
    public List<BallBase> balls { get; } = [];

    /// <summary>The balls on the table.</summary>
    public List<BallBase> liveBalls { get; } = [];

    public BallBase WhiteBall => balls[Simulation.CueBall.Index];

    public BallBase? Ball8 => balls.FindLast(ball => ball.ballId == BallIds.EightBall);

    public Vector3 WhiteBallPos => WhiteBall.body.Position;

    /// <summary>The light that the cloth throws up at the balls.</summary>
    private Colour GroundLight => currentMapInfo.tableId switch
    {
        16 => new(0.3f, 0.06f, 0),
        15 => new(0.25f, 0.17f, 0.47f),
        _ => new(0.05f, 0.15f, 0),
    };

    public async Task Initialize(MapInfo mapInfo)
    {
        currentMapInfo = mapInfo;
        await BuildScene(mapInfo);
        cueController.Initialize(this);
        PoolPhysicsHelper.Init(this);
    }

    public void CreateBalls(IEnumerable<BallInfo> infos)
    {
        foreach (var info in infos) CreateBall(info);
    }

    /// <summary>Puts a new ball on the table, with the next index.</summary>
    public BallBase CreateBall(BallInfo b)
    {
        b.Pos = b.Pos with { Z = 0 };
        var ball = ballContainor.Add(new BallBase(Simulation.AddBall(b), table.pockets, GroundLight));
        ball.OnPocket += _onBallPocket;
        ball.RevertFromPocket += _onBallRevertFromPocket;
        ball.OnExitPocketRange += _onBallExitPocketRange;
        ball.OnSleeping += _onBallSleeping;
        ball.OnAnyBallSleep += _OnAnyBallSleep;
        balls.Add(ball);
        liveBalls.Add(ball);
        return ball;
    }

    public void ClearBalls()
    {
        ballContainor.DestroyChildren();
        balls.Clear();
        liveBalls.Clear();
        Simulation.ClearBalls();
    }

    public async Task<PoolCoinItem> CreateCoinItem(PoolCoinItemInfo info)
    {
        var coin = await PoolItemSystem.CreateCoinItem(info, poolItemContainer);
        coin.Attach(World);
        return coin;
    }

    /// <summary>Moves the cue ball, out of its pocket if need be. No other ball is disturbed.</summary>
    public void UpdateWhiteBallPos(Vector3 position)
    {
        if (WhiteBall.state != BallState.OnTable) ResetWhiteBall();
        WhiteBall.MoveTo(position);
        World.Step(Simulation.Parms.StepTime);
        cueController.UpdateCuePosition();
    }

    public void ResetWhiteBall()
    {
        WhiteBall.ResetOnTableState();
        if (!liveBalls.Contains(WhiteBall)) liveBalls.Add(WhiteBall);
    }

    public void Dispose() => Destroy();

    private static InvalidOperationException NotBuilt() => new("The scene has not been built yet.");

    /// <summary>The table stands a little away from the side of the controls, and below a notch.</summary>
    private void InitCamera()
    {
        var x = DataBase.System.IsOperateAreaInLeft ? -1 : 1;
        var y = CanvasFixer.IsSpecialShapeScreen() ? 1 : 0;
        CameraManager.SetMainCamera(ViewWidth, new Vector3(x, y, CameraDepth));
        if (Parent != CameraManager.main) CameraManager.main.Add(this);
    }

    private async Task BuildScene(MapInfo mapInfo)
    {
        PhysicConfig.LoadConfig(PhysicConfig.For(mapInfo.type));
        PhysicConfig.InitTrackLengthByMapLv(mapInfo);
        InitCamera();
        await Await(BuildSceneTable(mapInfo));
        BuildSceneBall(mapInfo);
        await BuildSceneCoin(mapInfo);

        Simulation.Settle();
        ShowLiveBalls();
        CaptureBallState();
    }

    private void BuildSceneBall(MapInfo mapInfo)
    {
        if (mapInfo.battleMode == BattleMode.LuckyShot) table.rings.Init(this);
        else CreateBalls(mapInfo.ball);
    }

    private async Task BuildSceneCoin(MapInfo mapInfo)
    {
        foreach (var coin in mapInfo.poolCoinItemList ?? []) await CreateCoinItem(coin);
    }

    private async Task BuildSceneTable(MapInfo mapInfo)
    {
        var template = await Await(Host.Catalogue.LoadAsync<Template>($"Table_{mapInfo.tableId}"));
        table = (Table)template.Instantiate(this);
        table.SiblingIndex = 0;
        Simulation = new SimulatedTable(table.Shape, PhysicConfig.current);

        table.InitClickMask();
        if (mapInfo.callPocketType != CallPocketType.None) await table.InitCallPocket();
        await table.InitSceneSprite(mapInfo);
    }
}
