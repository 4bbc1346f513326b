using System.Runtime.InteropServices;
using Marvolen.Engine.Bodies;
using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// A table and its balls as pure simulation: it needs no host, frames or drawing, so any thread may have its own.
/// The battle's scene shows one step by step, the aim guide runs another ahead, and both give the same bits as
/// <see cref="Play"/>.
/// </summary>
public sealed class SimulatedTable
{
    private const float Radius = PhysicConfig.BALL_RADIU;
    private const float SettleSeconds = 1;

    private readonly PhysicConfigParms parms;
    private readonly List<SimulatedBall> balls = [];
    private readonly List<SimulatedBall> pocketed = [];
    private SimulatedBall? cueBall;
    private bool allAsleep;

    public SimulatedTable(TableShape shape, PhysicConfigParms parms)
    {
        Shape = shape;
        this.parms = parms;
        World = new World(BodyLayer.Rules(), parms.ClothSurface);
        InitTableCollider();
        foreach (var (id, pocket) in shape.Pockets.Index()) InitPocket(id, pocket);
    }

    public TableShape Shape { get; }

    public ref readonly PhysicConfigParms Parms => ref parms;

    public World World { get; }

    /// <summary>Every ball, pocketed or not, in the order of creation.</summary>
    public IReadOnlyList<SimulatedBall> Balls => balls;

    public SimulatedBall CueBall => cueBall ?? throw new InvalidOperationException("The table has no cue ball.");

    /// <summary>The balls pocketed in the current or last shot, in order.</summary>
    public IReadOnlyList<SimulatedBall> Pocketed => pocketed;

    /// <summary>How many steps the current or last shot has taken.</summary>
    public int StepNumber { get; private set; }

    /// <summary>True from <see cref="Strike"/> until <see cref="Finish"/>.</summary>
    public bool IsShooting { get; private set; }

    /// <summary>Rest is tested after the first step of each frame, the step limit after the last.</summary>
    public bool IsShotOver =>
        (allAsleep && Dropping.Count == 0 && (StepNumber - 1) % parms.StepPerFrame == 0)
        || (StepNumber > parms.MaxRoundFrame && IsBetweenFrames);

    internal List<SimulatedBall> Dropping { get; } = [];

    private bool IsBetweenFrames => StepNumber % parms.StepPerFrame == 0;

    /// <summary>The settled table of a level, as its battle starts.</summary>
    public static SimulatedTable Of(TableShape shape, MapInfo map)
    {
        var table = new SimulatedTable(shape, PhysicConfig.For(map.type));
        foreach (var ball in map.ball) table.AddBall(ball);
        table.Settle();
        return table;
    }

    public SimulatedBall AddBall(BallInfo info)
    {
        var ball = new SimulatedBall(this, info.id, balls.Count);
        var turn = Vector3.DegreesToRadians(info.Rotation);
        ball.Body.Position = info.Pos with { Z = 0 };
        ball.Body.Rotation = Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
        balls.Add(ball);
        World.Add(ball.Body);
        if (ball.Id == BallIds.CueBall) cueBall = ball;
        return ball;
    }

    public void ClearBalls()
    {
        foreach (var ball in balls) World.Remove(ball.Body);
        balls.Clear();
        Dropping.Clear();
        cueBall = null;
    }

    /// <summary>Parts balls that were laid out overlapping, and lets each notice the zones it lies in.</summary>
    public void Settle()
    {
        World.Separate();
        World.Step(SettleSeconds);
    }

    /// <summary>Where every ball is now, for <see cref="Restore"/> on this table or one with the same balls.</summary>
    public BallStateInfo[] Capture() =>
        [.. balls.Select(ball => ball.FrameState with { velocity = default, angularVelocity = default })];

    public void Restore(ReadOnlySpan<BallStateInfo> states)
    {
        IsShooting = false;
        foreach (ref readonly var state in states) balls[state.Index].Restore(state);
        World.Step(parms.StepTime);
    }

    /// <summary>Plays a whole shot at once.</summary>
    public void Play(ShotInfo shot)
    {
        Strike(shot);
        do Step();
        while (!IsShotOver);
        Finish();
    }

    public void Strike(ShotInfo shot)
    {
        foreach (var ball in balls) ball.InitRoundStart();
        pocketed.Clear();
        (StepNumber, IsShooting, allAsleep) = (0, true, false);
        CueBall.Shot(shot);
    }

    /// <summary>The next step of the shot. Drops advance by the step count too, so frame times never matter.</summary>
    public void Step()
    {
        if (Dropping.Count > 0 && IsBetweenFrames) AdvanceDrops(hurry: false);
        StepNumber++;
        PhysicStep();
    }

    /// <summary>One step of the world and of every live ball, whether or not a shot is running.</summary>
    public void PhysicStep()
    {
        World.Step(parms.StepTime);
        allAsleep = true;
        foreach (var ball in CollectionsMarshal.AsSpan(balls))
        {
            if (!ball.IsLive) continue;
            ball.UpdatePhysicStep(parms.StepTime);
            allAsleep &= ball.IsSleeping;
        }
    }

    /// <summary>Ends the shot: what is still dropping is pocketed, and what is still rolling stops.</summary>
    public void Finish()
    {
        while (Dropping.Count > 0) AdvanceDrops(hurry: true);
        foreach (var ball in balls) ball.Body.Sleep();
        IsShooting = false;
    }

    private void InitTableCollider()
    {
        var cushion = parms.CushionSurface;
        foreach (var outline in Shape.Outlines)
            World.Add(new Wall(outline) { Layer = BodyLayer.Border, Tag = BodyTypeTag.Border, Surface = cushion });
    }

    private void InitPocket(int id, PocketShape pocket)
    {
        AddZone(pocket.Radius - Radius, BodyLayer.PocketChecker, BodyTypeTag.PocketChecker);
        AddZone(pocket.Radius + Radius, BodyLayer.PocketRangeChecker, BodyTypeTag.PocketRangeChecker);

        void AddZone(float radius, int layer, string tag) =>
            World.Add(new Zone(pocket.Centre, radius) { Layer = layer, Tag = tag, Owner = id });
    }

    private void AdvanceDrops(bool hurry)
    {
        for (var i = 0; i < Dropping.Count; i++)
        {
            var ball = Dropping[i];
            if (!ball.AdvanceDrop(hurry)) continue;

            Dropping.RemoveAt(i--);
            pocketed.Add(ball);
            ball.Observer?.OnPocketed(ball.PocketId);
        }
    }
}
