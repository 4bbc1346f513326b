using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.Shell;
using Tavrino.UI.Battle;

namespace Marvolen.Workbench.Harness;

public sealed partial class Player
{
    private const int MostShots = 40;

    public BattleLogicBase Battle =>
        BattleFactory.currentBattle ?? throw new InvalidOperationException("No battle is on.");

    private PoolGamePhysicScene Scene => Battle.physicScene;

    /// <summary>Goes straight into a level, as if its fee had been paid, and waits for the first turn.</summary>
    /// <param name="needsHints">
    /// Whether the player has yet to see the undo's hint, which interrupts after a miss.
    /// </param>
    public Player Enter(MapInfo map, bool needsHints = false)
    {
        // A new player's home screen is about to open the first level's pop-up, which would cover the table.
        UIController.Instance.ClearPresentViews();
        DataBase.Battle.CurrentPlayLevelIndex = map.index;
        if (!needsHints) DataBase.User.RollBackGuideTimes = RollBackButton.MostHints;
        Run(GameManager.Instance.GoBattle(map));
        return WaitForTurn();
    }

    /// <summary>Enters a packaged map as the level of that number.</summary>
    public Player Enter(string mapId, int level = 1) =>
        Enter(Run(MapLoader.LoadMapInfo(mapId)) with
        {
            name = mapId,
            index = level,
            LeagueIndex = LevelSlots.LeagueOf(level),
        });

    /// <summary>Waits until the next shot can be prepared, or the battle is over.</summary>
    public Player WaitForTurn()
    {
        const float SlideSeconds = 0.35f;
        WaitFor(() => BattleFactory.currentBattle?.State == BattleState.Finished || HasTurn(), "the player's turn");
        Advance(SlideSeconds);
        return this;
    }

    /// <summary>Whether the battle waits for a shot, with nothing in front of the table.</summary>
    public bool HasTurn() =>
        BattleFactory.currentBattle is { State: BattleState.RoundStart or BattleState.RollBackEnd }
        && Host.Input.TargetAt(Vector2.Zero) == Scene.table.clickUI;

    /// <summary>Taps a ball, which aims at its centre.</summary>
    public Player AimAt(int ball)
    {
        TapAt(Scene.liveBalls.First(live => live.ballId == ball).ScreenPosition);
        return this;
    }

    /// <summary>Taps a free spot that lies in a direction from the cue ball.</summary>
    public Player AimAlong(Vector2 direction)
    {
        var spots = Enumerable.Range(4, 40).Select(step => Scene.WhiteBallPos.Flat() + direction * step / 2);
        TapAt(CameraManager.main.WorldToScreen(spots.First(IsFreeToTap)));
        return this;
    }

    /// <summary>Drags the tutorial's cue anticlockwise, as its hand shows, until the power hint comes up.</summary>
    public Player AimAsTaught()
    {
        var panel = WaitFor<GuideBattlePanel>();
        var hint = panel.powerGuide;
        AimAlong(Vector2.UnitY);
        var finger = panel.fingerTrans.ScreenPosition with { X = 0 };
        Host.Input.Press(finger);
        for (; !hint.AnimPlayed && Screen.Bounds.Contains(finger); finger.X -= 2)
        {
            Host.Input.Move(finger);
            Step();
        }

        Host.Input.Release(finger);
        Step();
        return this;
    }

    public Player CallPocket(int id) => Tap(Scene.table.pockets[id]).WaitForTurn();

    /// <summary>Pulls the slider down to a power from 0 to 1 and lets go, unless told to hold on.</summary>
    public Player PullPower(float power, bool release = true)
    {
        var slider = WaitFor<PowerSlider>();
        WaitFor(
            () => slider.IsInteractable && Host.Input.TargetAt(slider.ScreenPointOf(0)) == slider, "the power slider");
        Drag(slider.ScreenPointOf(0), slider.ScreenPointOf(power), frames: 3, release);
        return this;
    }

    /// <summary>
    /// Finds a shot that pots a right ball without a foul, calls its pocket if need be, and plays it.
    /// </summary>
    public Player PotABall()
    {
        FollowUndoHint().FreeTheCueBall();
        var shot = new ShotPlanner(Battle).Plan();
        if (Scene.table.pockets.Any(pocket => pocket.callPocketEffect?.state == CallPocketState.UnSelected))
            CallPocket(shot.PocketId);
        return AimAlong(shot.Direction).PullPower(shot.Power).WaitForTurn();
    }

    /// <summary>Pulls the slider if it is in reach, for a pot or just as the cue lies, and waits for nothing.</summary>
    public bool TryShot(bool aimed, float power)
    {
        if (Find<PowerSlider>() is not { IsInteractable: true } slider) return false;

        if (aimed)
        {
            var shot = new ShotPlanner(Battle).Plan();
            AimAlong(shot.Direction);
            power = shot.Power;
        }

        Drag(slider.ScreenPointOf(0), slider.ScreenPointOf(power), frames: 3);
        return true;
    }

    /// <summary>Plays the lucky shot that leaves ball 1 nearest to the middle of the rings.</summary>
    public Player ShootForTheBullseye()
    {
        WaitForTurn();
        var scorer = Scene.balls.First(ball => ball.ballId == 1);
        var shot = new ShotPlanner(Battle).PlanToStop(scorer, Scene.table.rings.Position);
        return AimAlong(shot.Direction).PullPower(shot.Power);
    }

    /// <summary>Nudges the cue ball up the table, too softly to reach a ball that is not close by.</summary>
    public Player Miss() => FollowUndoHint().AimAlong(Vector2.UnitY).PullPower(0.06f).WaitForTurn();

    /// <summary>Pots balls until the battle is over.</summary>
    public Player ClearTable()
    {
        WaitForTurn();
        for (var shots = 0; Battle.State != BattleState.Finished; shots++)
        {
            if (shots == MostShots) throw new TimeoutException($"The level is not over after {MostShots} shots.");
            PotABall();
        }

        return this;
    }

    private Player FollowUndoHint() => Sees("Guide_RollBack") ? Tap("undo").WaitForTurn() : this;

    /// <summary>A pocketed cue ball may come back on top of another ball, and must then be carried off it.</summary>
    private void FreeTheCueBall()
    {
        const int Tries = 40;
        for (var step = 1; step <= Tries && Scene.cueController.moveAble && !Scene.WhiteBall.IsPositionValid; step++)
        {
            var spot = TableVectors.AtAngle(step).Flat() * (2 + step / 8f);
            Drag(Scene.WhiteBall.ScreenPosition, CameraManager.main.WorldToScreen(spot));
        }
    }

    private bool IsFreeToTap(Vector2 spot) =>
        Scene.liveBalls.TrueForAll(ball => Vector2.Distance(ball.Position, spot) > 1.2f * PhysicConfig.BALL_RADIU)
        && Host.Input.TargetAt(CameraManager.main.WorldToScreen(spot)) == Scene.table.clickUI;
}
