/*
 * Times the table at several depths, from a whole break in the game scene down to one physics
 * step, and the guide and the solver beside them. A setup method fills the rig, and SetUpRack also
 * captures the racked balls, from which the shots and the step start afresh. A setup with a target
 * replaces the general one for that benchmark, which is why SetUpGuide calls SetUpRack itself.
 */
using BenchmarkDotNet.Attributes;
using Marvolen.Workbench.Harness;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>What the table costs: a shot, a step, the simulated guide and the solver.</summary>
public class TableBenchmarks
{
    private readonly SimulatedTable bare = SimulatedTable.Of(Layouts.Shape(Layouts.StandardTable), Layouts.Rack());
    private readonly ShotInfo stroke = Layouts.Break;
    private BallStateInfo[] rack = [];
    private TableRig? rig;

    private TableRig Rig => rig ?? throw new InvalidOperationException("The benchmark has not been set up.");

    [GlobalSetup]
    public void SetUpRack()
    {
        rig = new TableRig(Layouts.Rack());
        rack = bare.Capture();
    }

    [GlobalSetup(Target = nameof(SimulatedGuide))]
    public void SetUpGuide()
    {
        SetUpRack();
        Rig.Aim(stroke);
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
    }

    /// <summary>
    /// Sixteen places make a cue ball and fifteen targets, and the fixed seed strews them alike in
    /// each process.
    /// </summary>
    [GlobalSetup(Target = nameof(SolutionsForFifteenBalls))]
    public void SetUpOpenTable() => rig = new TableRig(Layouts.Strewn(bare.Shape, 16, new Random(1)));

    [GlobalCleanup]
    public void CleanUp() => Rig.Dispose();

    /// <summary>From the stroke to the result, with every frame, event and record of the real scene.</summary>
    [Benchmark]
    public ShootResult BreakThroughTheScene()
    {
        foreach (var ball in Rig.Scene.balls)
        {
            ball.ResetOnTableState();
            ball.RevertFromHole();
        }

        Rig.Scene.Simulation.Restore(rack);
        return Rig.Shoot(stroke);
    }

    [Benchmark]
    public void BreakOnTheBareSimulation()
    {
        bare.Restore(rack);
        bare.Play(stroke);
    }

    /// <summary>Sixteen balls rolling side by side.</summary>
    [Benchmark]
    public void StepWithoutContacts()
    {
        foreach (ref readonly var start in rack.AsSpan())
        {
            // Moving the balls outwards by a tenth turns a distance of 2 radii into 2.2, and one
            // common velocity keeps the gaps open. Both are set before each step, so the balls
            // don't roll on from run to run.
            var body = Rig.Scene.balls[start.Index].body;
            (body.Position, body.Velocity) = (start.Pos * 1.1f, Vector3.UnitX * 10);
        }

        Rig.Scene.PhysicStep();
    }

    [Benchmark]
    public void SimulatedGuide() => Rig.Guide.UpdatePredictDisplay();

    [Benchmark]
    public int SolutionsForFifteenBalls() =>
        PoolPhysicsHelper.GetSolutions(Rig.Scene.balls.Skip(1), checkDirect: true, checkCushion: false).Count;
}
