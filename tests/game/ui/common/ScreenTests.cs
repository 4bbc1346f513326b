using Marvolen.Tests.Game.Data;
using Tavrino.DB;
using Tavrino.PlayCore.Performance;
using Tavrino.UI;
using Tavrino.UI.Components;

namespace Marvolen.Tests.Game.UI;

/// <summary>Screen shapes, the frame-rate sampler and the choice of render scale.</summary>
public sealed class ScreenTests
{
    [Theory]
    [InlineData(750, 1334, ScreenTypeEnum.DEFAULT, 0)]
    [InlineData(750, 1625, ScreenTypeEnum.LONG, 68.25f)]
    [InlineData(750, 1380, ScreenTypeEnum.LONG, 33.12f)]
    [InlineData(1008, 1344, ScreenTypeEnum.SHORT, 0)]
    public void OnlyALongScreenLowersTheTopOfItsLayouts(float width, float height, ScreenTypeEnum type, float offset)
    {
        using var rig = new Rig();
        var layout = new Node { Stretch = Axes.Both };
        var fixer = new CanvasFixer { rootLayoutList = { layout }, topMask = new Node() };
        rig.Root.Add(new Node { Size = new Vector2(width, height) }.With(layout, fixer));

        fixer.Fit();

        Assert.Equal(type, fixer.screenType);
        Assert.Equal(offset, fixer.topMask.Height, 0.01f);
        Assert.Equal(height / 2 - offset, layout.ScreenBounds.Top, 0.01f);
        Assert.Equal(-height / 2, layout.ScreenBounds.Bottom, 0.01f);
    }

    [Fact]
    public void APanelShrinksToTheSafeAreaAndTheCoverTakesTheRest()
    {
        using var rig = new Rig();
        var cover = new Node();
        var fix = new NotchFixPanel(cover);
        var panel = rig.Root.Add(new Node { Stretch = Axes.Both }.With(fix));
        var safe = Screen.Bounds with { Size = Screen.Size - new Vector2(0, 60) };

        fix.ApplySafeArea(safe);

        Assert.Equal((safe, 60), (panel.ScreenBounds, cover.Height));
    }

    [Theory]
    [InlineData(30, 0.4f)]
    [InlineData(30.01, 0.5f)]
    [InlineData(45, 0.65f)]
    [InlineData(50, 0.75f)]
    [InlineData(55, 0.85f)]
    [InlineData(55.01, 1)]
    [InlineData(double.NaN, 1)]
    public void TheScaleFollowsTheAverage(double fps, float scale) =>
        Assert.Equal(scale, PerformanceController.ScaleFor(fps));

    [Fact]
    public void TheScaleIsChosenOnceFromCredibleSamplesAndComesBackAtTheNextStart()
    {
        using var rig = new DataRig().Start();
        rig.Root.Add(new FPSGUI());
        void Play(double fps)
        {
            rig.FrameTime = TimeSpan.FromSeconds(1 / fps);
            FPSGUI.StartSaveFps();
            rig.Advance(3.5);
        }

        Play(fps: 250);
        Assert.True(double.IsNaN(FPSGUI.GetAveFps()));

        // The window that spans the change of pace is left behind by a second start.
        Play(fps: 35.5);
        Play(fps: 35.5);
        Assert.Equal(35, FPSGUI.GetAveFps());
        PerformanceController.Instance.SetRenderScaleByFps();
        Play(fps: 20);
        PerformanceController.Instance.SetRenderScaleByFps();
        Assert.Equal((0.5f, 0.5f), (rig.Host.RenderScale, DataBase.System.RenderScale));

        rig.Host.RenderScale = 1;
        PerformanceController.Instance.InitRenderScale();
        Assert.Equal(0.5f, rig.Host.RenderScale);
    }
}
