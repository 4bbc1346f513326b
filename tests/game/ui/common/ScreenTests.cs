/*
 * Checks how screen shape, safe area and frame rate change what is drawn. The layout tests put a
 * few nodes in a bare Rig, call the fitting method by hand and read the bounds back, while the
 * blur test launches a whole game and compares two renders pixel by pixel. The last test drives
 * the static frame sampler through simulated time and passes its average to PerformanceController.
 * Its order matters, because the chosen scale is kept in the host and in DataBase.System, and each
 * step builds on the one before.
 */
using Marvolen.Tests.Game.Data;
using SkiaSharp;
using Tavrino.DB;
using Tavrino.PlayCore.Performance;
using Tavrino.UI;
using Tavrino.UI.Battle;
using Tavrino.UI.Components;

namespace Marvolen.Tests.Game.UI;

/// <summary>Screen shapes, the frame-rate sampler and the choice of render scale.</summary>
public sealed class ScreenTests
{
    /// <summary>
    /// The offset is no fixed share of the height: 68.25 is 4.2% of 1625, while 33.12 is 2.4% of
    /// 1380.
    /// </summary>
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
        // Bounds are measured from the middle of the screen with y pointing up. At a height of
        // 1625 the top edge drops from 812.5 to 744.25, and the bottom stays at -812.5.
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

    [Fact]
    public void ACoarserRenderScaleBlursTheTableButLeavesTheTextSharp()
    {
        using var game = Player.Launch();
        game.Enter(game.LevelAt(1).Map);
        var texts = game.Find<BattlePanel>()!.Descendants().OfType<Label>()
            .Where(label => label.IsActiveInTree && label.Text.Length > 0).ToList();

        using var sharp = Photograph(game);
        game.Host.RenderScale = 0.4f;
        using var coarse = Photograph(game);

        // Assert.All passes on an empty list, so without this line a battle with no visible label
        // would prove nothing.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.Equal(Pixels(sharp, text), Pixels(coarse, text)));
        // Shows that the scale reached the picture at all; otherwise equal text could just mean
        // that it was ignored.
        Assert.NotEqual(sharp.Pixels, coarse.Pixels);

        static SKBitmap Photograph(Player game)
        {
            using var image = game.Render();
            return SKBitmap.FromImage(image);
        }

        static IEnumerable<SKColor> Pixels(SKBitmap image, Node node)
        {
            var area = node.ScreenBounds;
            // Turns centre-based, y-up coordinates into pixels counted from the top left: a left
            // edge of -100 on a screen 750 wide becomes column 275. The casts drop fractions.
            var (left, top) = ((int)(area.Left + Screen.Width / 2), (int)(Screen.Height / 2 - area.Top));
            return
                from y in Enumerable.Range(top, (int)area.Height)
                from x in Enumerable.Range(left, (int)area.Width)
                select image.GetPixel(x, y);
        }
    }

    /// <summary>
    /// Each limit belongs to the lower step: 30 gives 0.4 and 30.01 gives 0.5. NaN, the average
    /// when no sample counts, gives full scale.
    /// </summary>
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

        // A rate of 250 is not credible, so no average comes of it.
        Play(fps: 250);
        Assert.True(double.IsNaN(FPSGUI.GetAveFps()));

        // The window that spans the change of pace is left behind by a second start.
        Play(fps: 35.5);
        Play(fps: 35.5);
        Assert.Equal(35, FPSGUI.GetAveFps());
        PerformanceController.Instance.SetRenderScaleByFps();
        // A rate of 20 would by itself give 0.4, so the 0.5 below shows that the first choice
        // stands.
        Play(fps: 20);
        PerformanceController.Instance.SetRenderScaleByFps();
        Assert.Equal((0.5f, 0.5f), (rig.Host.RenderScale, DataBase.System.RenderScale));

        // Overwrites only the host's value, so that the 0.5 can come back only from what was kept.
        rig.Host.RenderScale = 1;
        PerformanceController.Instance.InitRenderScale();
        Assert.Equal(0.5f, rig.Host.RenderScale);
    }
}
