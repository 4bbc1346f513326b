using Tavrino.Map;
using Tavrino.PlayCore.Physics;
using Tavrino.Shell;

namespace Marvolen.Workbench.Harness;

/// <summary>The real table and its aim guide with no battle around them. Only the map's targets are legal.</summary>
public sealed class TableRig : Rig, ITargetJudge
{
    private int shots;

    public TableRig(MapInfo map)
    {
        LoadGame();
        Scene = Build(map);
    }

    public PoolGamePhysicScene Scene { get; private set; }

    public CueController Cue => Scene.cueController;

    public PoolGamePredictPhysicScene Guide =>
        ShotPredictSystem.poolGamePredictPhysicScene ?? throw new InvalidOperationException("The guide is gone.");

    public static Vector2 ScreenPointOf(Vector2 tablePoint) => CameraManager.main.WorldToScreen(tablePoint);

    public bool IsTargetBallValid(BallBase ball) => Scene.currentMapInfo.targetBall.Contains(ball.ballIndex);

    /// <summary>Replaces the table by a fresh one.</summary>
    public void Load(MapInfo map)
    {
        Scene.Dispose();
        Scene = Build(map);
    }

    /// <summary>Begins a round as a battle does.</summary>
    public void Aim(ShotInfo shot)
    {
        Cue.intracable = true;
        Cue.SetAimAble(true);
        Cue.StartAim(shot);
    }

    /// <summary>Aims, takes the snapshot, and plays frames until the shot has given its result.</summary>
    public ShootResult Shoot(ShotInfo shot)
    {
        ShootResult? result = null;
        Aim(shot);
        Scene.CaptureBallState();
        Scene.OnShootResult += Keep;
        Scene.DoShoot(++shots, shot.power);
        while (result is null) Step();
        Scene.OnShootResult -= Keep;
        return result;

        void Keep(ShootResult given) => result = given;
    }

    private PoolGamePhysicScene Build(MapInfo map)
    {
        var scene = new PoolGamePhysicScene();
        Run(scene.Initialize(map));
        Run(ShotPredictSystem.Initialize(scene, this));
        return scene;
    }
}
