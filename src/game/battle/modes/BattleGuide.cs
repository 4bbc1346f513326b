using Tavrino.PlayCore.Physics;
using Tavrino.UI.Battle;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The tutorial: shows how to aim, waits for the right aim, and is won by potting ball 1.</summary>
public sealed class BattleGuide(IBattleScreens screens) : BattleLogicBase(screens)
{
    private const int TargetBallId = 1;
    private const int SweepSteps = 40;
    private const float SweepSeconds = 1;
    private const float endX = -150;
    private const float UpTheTable = MathF.PI / 2;

    // The aim is right while the cue ball would touch the target between these two lines.
    private const float LeastContactX = -4.83f;
    private const float GreatestContactX = -4.7f;

    private static readonly float TowardsTarget = MathF.Atan2(11.05f, -4);

    private IGuideDriver? _panel;

    /// <summary>Swings the cue and the finger to the target and back, until the driver stops its routines.</summary>
    public void StartGuideAnim(IGuideDriver driver)
    {
        _panel = driver;
        var startX = driver.GetFingerX();
        driver.Run(async routine =>
        {
            while (!Stage.IsDestroyed)
            {
                await DoGuideAnimTo(routine, driver, startX);
                await DoGuideAnimBack(routine, driver, startX);
            }
        });
        driver.ShowOrHideFinger(true);
    }

    /// <summary>Once the aim would pot the target, locks the cue and has the driver show how to shoot.</summary>
    public void StartCheckCueHit()
    {
        if (_panel is null || !IsAimedAtTarget()) return;

        _panel.startCheck = false;
        Cue.intracable = false;
        _panel.ShowPowerSliderAnim();
    }

    protected override async Task OnBattleStart()
    {
        await Screens.Open(ViewId.GuideBattlePanel, new GuideBattlePanelModel { battle = this });
        CameraManager.Instance.BlockInput(false);
    }

    protected override void OnNextShoot(ShootResult? shootResult)
    {
        base.OnNextShoot(shootResult);
        if (shootResult?.PocketBall.Exists(ball => ball.ballId == TargetBallId) == true)
        {
            OnBattleFinish();
            EventBus.Dispatch(EventTags.BattleNormalWin);
        }
        else
        {
            ReadyCue(OpeningShot());
        }
    }

    private bool IsAimedAtTarget()
    {
        var aim = ShotPredictSystem.GetSimplePredictInfo(
            physicScene.World, physicScene.WhiteBallPos, Cue.currentShotInfo);
        return aim.hitInfo is { Collider.Tag: BodyTypeTag.Ball, Point.X: >= LeastContactX and <= GreatestContactX };
    }

    private Task DoGuideAnimTo(Routine routine, IGuideDriver driver, float startX) =>
        Sweep(routine, driver, (UpTheTable, TowardsTarget), (startX, endX));

    /// <summary>Turns the cue back by the shorter way round.</summary>
    private Task DoGuideAnimBack(Routine routine, IGuideDriver driver, float startX)
    {
        var startAngle = UpTheTable + MathF.IEEERemainder(Cue.currentShotAngle - UpTheTable, MathF.Tau);
        return Sweep(routine, driver, (startAngle, UpTheTable), (endX, startX));
    }

    private async Task Sweep(
        Routine routine, IGuideDriver driver, (float From, float To) angle, (float From, float To) fingerX)
    {
        for (var step = 0; step < SweepSteps; step++)
        {
            var progress = (float)step / SweepSteps;
            var (sin, cos) = MathF.SinCos(float.Lerp(angle.From, angle.To, progress));
            Cue.currentShotInfo.Dir = new Vector3(cos, sin, 0);
            Cue.UpdateShotInfo(UITouchState.None);
            driver.ShowFingerAnim(float.Lerp(fingerX.From, fingerX.To, progress));
            await Stage.Await(routine.DelaySeconds(SweepSeconds / SweepSteps));
        }
    }
}
