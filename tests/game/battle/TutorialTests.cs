/*
 * Checks the tutorial battle's aim check against simulated physics and against the aims a player
 * would naturally take. Each test opens the tutorial map through Begin, which hands a Driver to
 * the battle's guide animation. Accepts then puts a direction on the cue and reads the verdict
 * from the driver's startCheck flag. The driver also keeps the finger position that the
 * demonstration reports, so a test can wait until it has reached a given point.
 */
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Tests.Game.Battle;

public sealed class TutorialTests
{
    [Fact]
    public void EveryAimThatTheTutorialAcceptsPotsTheBallAtAnyAllowedPower()
    {
        using var rig = new BattleRig();
        var (battle, driver) = Begin(rig);
        // Sweeps the full circle in steps of a fiftieth of a degree, so step 4500 is 90 degrees
        // and accepted.Count / 50f is a width in degrees.
        var accepted = Enumerable.Range(0, 360 * 50)
            .Select(step => TableVectors.AtAngle(float.DegreesToRadians(step / 50f)))
            .Where(direction => Accepts(battle, driver, direction))
            .ToList();

        var table = SimulatedTable.Of(rig.Scene.table.Shape, battle.currentMapInfo);
        var start = table.Capture();
        Assert.All(accepted, direction =>
        {
            // Tries 26 powers from 0.50 to 1.00 for each direction. The table is restored before
            // each shot because Play moves and pockets balls.
            for (var percent = 50; percent <= 100; percent += 2)
            {
                table.Restore(start);
                table.Play(new ShotInfo(direction, Vector2.Zero, percent / 100f));
                Assert.Contains(table.Pocketed, ball => ball.Id == 1);
            }
        });

        // The aim turns five times slower on a ball, so the pointer has ten degrees and more in which to find it.
        Assert.True(accepted.Count / 50f >= 2, $"Only {accepted.Count / 50f} degrees are accepted.");
    }

    [Fact]
    public void ATapOnTheBall_TheFarEndOfTheDemonstration_AndALineStraightAtThePocket_AreAllAccepted()
    {
        using var rig = new BattleRig();
        var (battle, driver) = Begin(rig);

        rig.RunUntil(() => driver.FingerX <= -150);
        var demonstrated = rig.Cue.currentShotInfo.Dir;
        driver.StopRoutines();

        // A direction that must be refused, which shows that the check can say no.
        Assert.False(Accepts(battle, driver, Vector3.UnitY));
        Assert.True(Accepts(battle, driver, demonstrated));
        Assert.True(Accepts(battle, driver, (rig.Scene.balls[1].body.Position - rig.Scene.WhiteBallPos).Direction()));

        // The line that a player draws by eye: ball 1 sent at the middle of the pocket nearest to it.
        var target = rig.Scene.balls[1].body;
        var pocket = rig.Scene.table.GetPocketPosition(rig.Scene.table.GetNearestPocketId(target.Position));
        // The cue ball's centre at contact lies two radii behind the target on the line from the
        // pocket. With radius 1, a target at x = 0 and a pocket at x = 10, that is x = -2.
        var atImpact = target.Position - (pocket - target.Position).Direction() * 2 * target.Radius;
        Assert.True(Accepts(battle, driver, (atImpact - rig.Scene.WhiteBallPos).Direction()));
        Assert.False(rig.Cue.intracable);
    }

    [Fact]
    public void AfterAMissTheCueAndTheCueBallComeBack_AndTheNextTryCanWin()
    {
        using var rig = new BattleRig();
        var (battle, driver) = Begin(rig);
        driver.StopRoutines();
        var wins = 0;
        rig.Root.Listen(EventTags.BattleNormalWin, () => wins++);
        var tee = rig.Scene.WhiteBallPos;

        rig.Shoot(new ShotInfo((rig.Scene.table.GetPocketPosition(1) - tee).Direction(), Vector2.Zero, 0.5f));
        rig.Advance(1);
        Assert.Equal((true, true, Vector3.Zero), (rig.Cue.currentCue.Active, rig.Cue.moveAble, rig.Scene.WhiteBallPos));

        // The cue ball came back to the origin, so it is put on the tee again before the second
        // shot is aimed from there.
        rig.Scene.UpdateWhiteBallPos(tee);
        rig.Shoot(new ShotInfo((rig.Scene.balls[1].body.Position - tee).Direction(), Vector2.Zero, 0.5f));
        Assert.Equal((1, BattleState.Finished), (wins, battle.State));
    }

    private static (BattleGuide Battle, Driver Driver) Begin(BattleRig rig)
    {
        var battle = (BattleGuide)rig.Start(rig.Run(MapLoader.LoadMapInfo("map_10_00_000")));
        var driver = rig.Root.Add(new Driver());
        battle.StartGuideAnim(driver);
        return (battle, driver);
    }

    private static bool Accepts(BattleGuide battle, Driver driver, Vector3 direction)
    {
        // An accepted aim clears this flag, so it must be set before each check. Otherwise one
        // acceptance would make the following directions look accepted too.
        driver.startCheck = true;
        battle.physicScene.cueController.currentShotInfo.Dir = direction;
        battle.StartCheckCueHit();
        return !driver.startCheck;
    }

    private sealed class Driver : Node, IGuideDriver
    {
        public bool startCheck { get; set; }

        public float FingerX { get; private set; }

        public float GetFingerX() => FingerX;

        public void ShowFingerAnim(float moveX) => FingerX = moveX;

        public void ShowOrHideFinger(bool show) => Active = show;

        public void ShowPowerSliderAnim()
        {
        }
    }
}
