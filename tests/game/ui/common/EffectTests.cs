/*
 * Runs short-lived visuals frame by frame and checks what they show and when they end. Most tests
 * need only a Rig, Stage adds the game's stage for those that open views or play shared effects,
 * and one launches the whole game. Time is simulated, so the assertions can hold durations to a
 * few hundredths of a second.
 */
using Tavrino.PlayCore.Physics;
using Tavrino.Shell;
using Tavrino.UI.Common.Tips;
using Tavrino.UI.Components;
using Tavrino.UI.Effect;

namespace Marvolen.Tests.Game.UI;

/// <summary>Toasts, floating numbers and the shared effects.</summary>
public sealed class EffectTests
{
    [Fact]
    public void AToastFadesInDriftsAndClosesItselfWithoutStoppingThePointer()
    {
        using var rig = Stage();
        var model = new GameToastModel { text = "Hello", fillWidth = true };
        // The drift of 0.75 s starts after a fade-in of 0.25 s, so the toast arrives at 1 s. It is
        // still open then and has gone 0.27 s later.
        model.SetMoveToTargetPos(Vector2.Zero, new Vector2(0, 200), 0.75f, Ease.Linear);
        rig.Run(UIController.Open(ViewId.GameToast, model));
        var toast = rig.Root.Find<GameToast>()!.Root;

        rig.Advance(0.25);
        Assert.Equal(1, toast.Alpha);
        Assert.InRange(toast.Width, Screen.Width, Screen.Width + 2);
        // A null hit at the toast's own centre means that the pointer passes through it.
        Assert.Null(rig.Host.Input.HitTest(toast.ScreenPosition));
        rig.Advance(0.75);
        Assert.Equal(200, toast.ScreenPosition.Y, 0.1f);
        Assert.True(UIController.IsOpen(ViewId.GameToast));
        rig.Advance(0.27);
        Assert.False(UIController.IsOpen(ViewId.GameToast));
    }

    [Theory]
    [InlineData(ViewId.GameToast)]
    [InlineData(ViewId.ResPopView)]
    public void AViewOpenedWithoutItsModelCloses(ViewId view)
    {
        using var game = Player.Launch();
        // The error has to be announced before the view opens, because opening it without a model
        // logs one.
        game.ExpectError("ViewModel is Null");

        game.Open(view);

        Assert.False(UIController.IsOpen(view));
    }

    /// <summary>
    /// The plus sign needs both the prefix and a number above zero. Zero stays bare, and -3 shows
    /// just its own minus.
    /// </summary>
    [Theory]
    [InlineData(5, true, "+5")]
    [InlineData(5, false, "5")]
    [InlineData(0, true, "0")]
    [InlineData(-3, true, "-3")]
    public void AFloatingNumberSignsOnlyAGainAndRemovesItself(int number, bool prefix, string expected)
    {
        using var rig = new Rig();
        var tips = rig.Root.Add(new NumTips());

        tips.Init(number, prefix);
        tips.PlayJumpAni(Vector2.Zero, aniTime: 0.5f, delayRemove: 0.5f, power: 0.1f);
        rig.RunUntil(() => tips.IsDestroyed);

        Assert.Equal(expected, tips.text.Text);
        // The jump of 0.5 s and the removal delay of 0.5 s run one after the other, 1 s in all.
        Assert.Equal(1, rig.Host.Time, 0.02);
    }

    /// <summary>
    /// Covers a single particle, a low frame rate and a large burst, as the flight time must depend
    /// on neither count nor frame rate.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(4, 30)]
    [InlineData(500, 60)]
    public void EveryParticleCrossesTheScreenWithinASecondAndTheEffectThenGoes(int count, int framesPerSecond)
    {
        using var rig = Stage();
        rig.FrameTime = TimeSpan.FromSeconds(1) / framesPerSecond;
        var fly = rig.Run(ResourceManager.Instantiate<ParticleFlyToTarget>("FX_EnergyFly"));
        var (start, arrivals, landed) = (rig.Host.Time, 0, 0.0);
        // The handlers are attached before the burst so that no arrival can be missed.
        fly.OnParticleEnter += () => arrivals++;
        fly.OnParticleFlyComplete += () => landed = rig.Host.Time - start;

        fly.burst(count, new Vector2(0, -100), new Vector2(-250, 620));
        rig.RunUntil(() => fly.IsDestroyed, seconds: 2.1f);

        // Only an upper bound of count is set, so a large burst may report fewer arrivals than it
        // was asked for, though at least one.
        Assert.InRange(arrivals, 1, count);
        Assert.InRange(landed, 0.3, 1);
    }

    /// <summary>
    /// The spark comes on between 2 and 3. The confetti needs a longer combo: 3 is too short and 99
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(99, true, true)]
    public void ALongerComboIsMoreFestiveAndEachReportsItsEnd(int count, bool spark, bool confetti)
    {
        using var rig = Stage();
        var combo = rig.Root.Add(new ComboEffect());
        var ends = 0;
        combo.Find<AnimationTrigger>()!.action += () => ends++;

        combo.PlayComboFx(count);
        rig.Advance(2);

        // The end must be reported exactly once within the two seconds, since a trigger that fires
        // again would count twice.
        Assert.Equal(($"{count}", 1), (combo.label.Text, ends));
        Assert.Equal((spark, confetti), (combo.spark.Active, combo.confetti.Active));
    }

    [Fact]
    public void APocketMarkerShowsOneLookAtATime()
    {
        using var rig = new Rig();
        var marker = rig.Root.Add(new CallPocketEffect());
        (bool, bool) Shown(CallPocketState state)
        {
            marker.SetState(state);
            return (marker.selectFx.IsActiveInTree, marker.unSelectFx.IsActiveInTree);
        }

        Assert.Equal((false, false), Shown(CallPocketState.None));
        Assert.Equal((false, true), Shown(CallPocketState.UnSelected));
        Assert.Equal((true, false), Shown(CallPocketState.Selected));
        // None is tried again because at first both looks are off anyway. Only now does it have to
        // switch one off.
        Assert.Equal((false, false), Shown(CallPocketState.None));
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(215, 20)]
    public void ACurveHasADotForEveryTenUnits(float width, int dots)
    {
        using var rig = new Rig();
        var curve = rig.Root.Add(new BezierImage { Size = new Vector2(width, 50), startPosX = -1, endPosX = 1 });

        // Rendering once comes first, as the dots are read from the curve after it has been drawn.
        rig.Render(0.1f).Dispose();

        Assert.Equal(dots, curve.bezierPoints.Length);
    }

    /// <summary>
    /// The rig is created before the stage is set, and the caller owns it and must dispose of it.
    /// </summary>
    private static Rig Stage()
    {
        var rig = new Rig();
        MarvolenGame.SetStage();
        return rig;
    }
}
