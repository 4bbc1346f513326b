/*
 * Feeds taps and drags to the click detectors, the button helper and the tutorial mask, and
 * records which callbacks fire and in what order. Each test builds the nodes it needs in its own
 * Rig. Several tests repeat a tap at once and then let time pass, because the rest after a click
 * is part of what is checked.
 */
using Kesmora.UI;
using Tavrino.NativeCore.Event;
using Tavrino.Shell;
using Tavrino.UI.Common;
using Tavrino.UI.Components.Sprite;
using Tavrino.UI.Components.UI;

namespace Marvolen.Tests.Game.UI;

/// <summary>The click detectors, the button behaviour and the tutorial highlight.</summary>
public sealed class InputTests
{
    [Fact]
    public void TheInterfaceDetectorTellsADragFromAClickAndObeysItsSwitchAndInterval()
    {
        using var rig = new Rig();
        var heard = new List<string>();
        // The interval of 500 ms makes the second of two quick taps count as a press but not as a
        // click.
        var detector = rig.Root.Add(new ClickUI { Size = Screen.Size, clickEventIntervalMillisecond = 500 });
        detector.onClickDown += _ => heard.Add("down");
        detector.onDrag += touch => heard.Add($"drag {touch.GetCurDragDis()}");
        detector.onClickUp += _ => heard.Add("up");
        detector.onClick += _ => heard.Add("click");

        rig.Drag(Vector2.Zero, new Vector2(90, -40), frames: 2);
        // The gesture's data outlives its release, so distance and duration can still be read
        // here.
        Assert.Equal((new Vector2(90, -40), 50), (detector.data.GetEndDragDis(), detector.data.GetTimeDis()));
        rig.TapAt(Vector2.Zero);
        rig.TapAt(Vector2.Zero);
        // The global switch silences the detector altogether. The second that passes first rules
        // out the click interval as the reason for the silence.
        ClickUI.GLOBAL_CLICK_ENABLE = false;
        rig.Advance(1);
        rig.TapAt(Vector2.Zero);

        // The drag gives no click. Its 20 and 40 match the vertical travel over two frames, not
        // the 90 units across. The first tap clicks, the second comes too soon, and the last
        // leaves no trace.
        Assert.Equal("down, drag 20, drag 40, up, down, up, click, down, up", string.Join(", ", heard));
    }

    /// <summary>
    /// The limit lies between 100 and 150 units of travel. The tap afterwards shows that a rejected
    /// press does not spoil the next one.
    /// </summary>
    [Theory]
    [InlineData(100, "down up click")]
    [InlineData(150, "down up")]
    public void APressOnASpriteThatStraysTooFarIsNoClick(float distance, string expected)
    {
        using var rig = new Rig();
        var heard = new List<string>();
        var detector = rig.Root.Add(new Camera()).Add(new ClickSprite { Size = Screen.Size });
        detector.onMouseDown += () => heard.Add("down");
        detector.onMouseUp += () => heard.Add("up");
        detector.onClick += () => heard.Add("click");

        rig.Drag(Vector2.Zero, new Vector2(distance, 0));
        rig.TapAt(Vector2.Zero);

        Assert.Equal($"{expected} down up click", string.Join(' ', heard));
    }

    [Theory]
    [InlineData(ButtonHelper.Unlimited, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void AHelpedButtonRestsAfterEachClickAndStopsAtItsLimit(int limit, int expected)
    {
        using var rig = new Rig();
        var (clicks, sounds) = (0, 0);
        EventBus.Subscribe(EventTags.Audio_BtnClick, () => sounds++);
        var helper = new ButtonHelper(ButtonName.close_button, ViewId.HomeView)
        {
            clickTimes = limit,
            isReportLog = false,
        };
        rig.Root.Add(Kit.CloseButton(() => clicks++).With(helper));

        // Of the two taps in a round the second falls within the rest and is lost, and a second
        // later the button is ready again. Three rounds thus give 3 clicks without a limit and 2
        // with a limit of 2.
        for (var round = 0; round < 3; round++)
        {
            rig.TapAt(Vector2.Zero);
            rig.TapAt(Vector2.Zero);
            rig.Advance(1);
        }

        // The sound must match the clicks that count, so ignored taps are silent.
        Assert.Equal((expected, expected), (clicks, sounds));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHighlightLeavesOnlyItsTargetToPress(bool inPopup)
    {
        using var rig = new Rig();
        MarvolenGame.SetStage();
        var layer = inPopup ? UIRoot.Instance.popupLayer : UIRoot.Instance.panelLayer;
        var guide = GuideMaskComponent.Instance;
        var otherClicks = 0;
        var corner = layer.Add(new Node().At(280, -560));
        // Pressing the target removes the mask, which is how the highlight comes to its end below.
        var target = corner.Add(new OrbButton("undo", guide.RemoveGuideMask));
        var other = layer.Add(new OrbButton("pause", () => otherClicks++).At(-300, 600));

        guide.GuideRollBack(corner, target);
        // The repeated request must not stack up: only one hint view may exist afterwards.
        guide.GuideRollBack(corner, target);
        rig.Advance(0.82);
        rig.TapAt(other.ScreenPosition);
        Assert.Equal(0, otherClicks);
        var hint = Assert.Single(rig.Root.Descendants().OfType<GuideChildView>());
        Assert.InRange(Vector2.Distance(hint.GuideFinger.ScreenPosition, target.ScreenPosition), 0, 8);

        rig.TapAt(target.ScreenPosition);
        rig.TapAt(other.ScreenPosition);
        // The one click comes from the tap after the highlight has gone. The target's raised sort
        // order must be cleared as well, or it would stay above its layer.
        Assert.Equal((1, null, true), (otherClicks, target.SortOrder, hint.IsDestroyed));
    }

    /// <summary>
    /// Removes the mask at once, after one frame and after two, to catch the loading at different
    /// stages. The second that follows gives a late arrival time to show itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_highlight_that_is_removed_while_it_loads_never_comes_up(int framesLater)
    {
        using var rig = new Rig();
        MarvolenGame.SetStage();
        var layer = UIRoot.Instance.panelLayer;

        GuideMaskComponent.Instance.GuideRollBack(layer, layer.Add(new OrbButton("undo")));
        rig.Step(framesLater);
        GuideMaskComponent.Instance.RemoveGuideMask();
        rig.Advance(1);

        Assert.Null(layer.Find<GuideMask>());
        Assert.Null(layer.Find<GuideChildView>());
    }
}
