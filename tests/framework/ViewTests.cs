/*
 * Opens and closes views through UIController on a Stage, a host whose templates for a few views
 * make Probes, and reads the order of events from one shared list. Probe and ProbeModel write a
 * line from their lifecycle hooks, and the button of a Probe closes its view, so taps can be
 * checked as well. Opening is asynchronous: Stage.Open runs the task to its end and returns the
 * instance number, or UIController.NoView on failure. UIController.Close returns before the
 * closing is finished, which is why tests advance the clock before they look at its result.
 */
namespace Marvolen.Tests.Framework;

/// <summary>Opening, stacking, caching and closing views.</summary>
public sealed class ViewTests
{
    private const ViewId Popup = ViewId.PauseView;
    private const ViewId CachedPopup = ViewId.SettingView;

    private readonly List<string> story = [];

    private static UIController Controller => UIController.Instance;

    [Fact]
    public void HooksRunInOrderAndListenersLastFromOpeningToClosing()
    {
        using var rig = new Stage(story);
        // The opened listener hears of a view after its opening hooks have run, the closed one
        // when closing begins, before OnClose.
        Controller.ViewOpened += (vid, _) => story.Add($"opened {vid}");
        Controller.ViewClosed += (vid, shown) => story.Add($"closed {vid} after {shown:0.0}");

        var uuid = rig.Open(Popup, new ProbeModel(story));
        var view = rig.Root.Find<Probe>()!;
        Assert.Equal((0.1f, 0f), (view.Root.Zoom, view.Backdrop!.Alpha));
        rig.Advance(1);
        Assert.Equal((1f, 1f, 1f), (view.Root.Zoom, view.Backdrop.Alpha, view.Backdrop.Zoom));

        UIController.Close(Popup, uuid);
        // While it is closing, the view still hears events. Once it is gone the same event adds no
        // second line, and the subscription count of 0 shows that the model's own registration has
        // been dropped as well.
        EventBus.Dispatch(Probe.Tag);
        rig.Advance(0.3);
        EventBus.Dispatch(Probe.Tag);

        Assert.Equal(
            [
                "init", "open", "model open", "opened PauseView", "closed PauseView after 1.0",
                "heard", "close", "model close", "uninit",
            ],
            story);
        Assert.Equal((true, 0, "PauseView"), (view.IsDestroyed, EventBus.SubscriptionCount, view.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnADisplayAPopupGrowsOnceItIsReadyAndNotAtAllIfClosedFirst(bool closesAtOnce)
    {
        using var rig = new Stage(story, drawsEveryFrame: true);
        var uuid = rig.Open(Popup, new ProbeModel(story));
        var view = rig.Root.Find<Probe>()!;
        Assert.Equal(0, view.Alpha);
        if (closesAtOnce) UIController.Close(Popup, uuid);

        // Three things are gathered over 60 frames: whether the popup was seen, whether it reached
        // full size while seen, and whether it could take the pointer while unseen. A popup closed
        // at once must still go through its closing hooks, although it was not visible in any
        // frame.
        var (wasSeen, hasGrown, heardUnseen) = (false, false, false);
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Step();
            var isSeen = view.IsActiveInTree && view.Alpha > 0;
            (wasSeen, hasGrown) = (wasSeen || isSeen, hasGrown || (isSeen && view.Root.Zoom == 1));

            // Out of sight at its full size, it must not take a tap meant for what the player still sees.
            var tapped = rig.Host.Input.TargetAt(Vector2.Zero);
            heardUnseen |= !isSeen && tapped is not null && tapped.Lineage().Contains(view);
        }

        List<string> opening = ["init", "open", "model open"];
        Assert.Equal((!closesAtOnce, !closesAtOnce, false), (wasSeen, hasGrown, heardUnseen));
        Assert.Equal(closesAtOnce ? [.. opening, "close", "model close", "uninit"] : opening, story);
    }

    [Fact]
    public void OpeningTwiceGivesOneInstanceAlsoWhileItLoads()
    {
        using var rig = new Stage(story);
        // Both calls are made before either has finished, so the second must join the load in
        // progress instead of starting its own. The number 1 comes back three times.
        var uuids = rig.Run(Task.WhenAll(UIController.Open(Popup), UIController.Open(Popup)));

        Assert.Equal([1, 1, 1], [.. uuids, rig.Open(Popup)]);
        Assert.Equal(["init", "open"], story);
    }

    [Fact]
    public void AClosingViewSwallowsTheSecondClickOfADoubleClick()
    {
        using var rig = new Stage(story);
        rig.Open(ViewId.HomeView);
        rig.Open(Popup);
        rig.Advance(0.3);

        rig.TapAt(Vector2.Zero);
        // The first tap starts the closing. If this one fell through, HomeView underneath would
        // add a click of its own.
        rig.TapAt(Vector2.Zero);

        Assert.Equal(["click PauseView"], story.Where(line => line.StartsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void APanelReplacesPanelsAndLeavesPopups()
    {
        using var rig = new Stage(story);
        rig.Open(ViewId.HomeView);
        rig.Open(Popup);
        story.Clear();

        // HomeView is a panel too, so it is closed and released before the new panel is set up.
        // The popup is not touched and writes nothing.
        rig.Open(ViewId.BattlePanel);

        Assert.Equal([Popup, ViewId.BattlePanel], Controller.OpenViews);
        Assert.Equal(["close", "uninit", "init", "open"], story);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(1)]
    public void ACachedViewComesBackWholeEvenInTheMiddleOfClosing(double pause)
    {
        // A pause of 0.05 s falls inside the closing, one of 1 s after it. In both cases OnClose
        // has run but OnUnInit has not, and the same instance returns under its old number without
        // a second OnInit. The tap at the end shows that it takes the pointer again.
        using var rig = new Stage(story);
        var uuid = rig.Open(CachedPopup);
        UIController.Close(CachedPopup);
        rig.Advance(pause);

        Assert.Equal(uuid, rig.Open(CachedPopup));
        rig.Advance(1);
        rig.TapAt(Vector2.Zero);

        Assert.Equal(["init", "open", "close", "open", "click SettingView"], story);
    }

    [Fact]
    public void APopupCanHideTheOthersUntilItCloses()
    {
        using var rig = new Stage(story);
        Reconfigure(ViewId.SpinView, config => config with { Behaviour = OpenBehaviour.HideOtherPopups });
        // DualInstance lets the same popup be open twice, here as numbers 2 and 3. Hidden popups
        // are detached and drop out of OpenViews without being closed, so they come back through
        // OnAttach. Closing by view alone, without a number, then takes both.
        Reconfigure(Popup, config => config with { DualInstance = true });
        ViewId[] opened = [ViewId.HomeView, Popup, Popup, ViewId.SpinView];
        Assert.Equal([1, 2, 3, 4], opened.Select(vid => rig.Open(vid)));
        Assert.Equal([ViewId.HomeView, ViewId.SpinView], Controller.OpenViews);

        rig.Run(Controller.CloseView(ViewId.SpinView));
        Assert.Equal([ViewId.HomeView, Popup, Popup], Controller.OpenViews);
        Assert.Equal(["detach", "detach", "attach", "attach"], story.Where(line => line.Contains("tach")));

        rig.Run(Controller.CloseView(Popup));
        Assert.Empty(UIRoot.Instance.popupLayer.Children);
    }

    [Fact]
    public void WhatCannotBeOpenedOrClosedIsReported()
    {
        using var rig = new Stage(story);
        // A template that yields a plain Node instead of a ViewComp is refused with a warning. One
        // of the two refused requests has still used up a number, as the popup gets 2.
        rig.Host.Catalogue.RegisterTemplate("LanguageView", () => new Node());

        ViewId[] asked = [ViewId.Undefined, ViewId.LanguageView, Popup];
        Assert.Equal([-1, -1, 2], asked.Select(vid => rig.Open(vid)));
        UIController.Close(Popup, 7);

        // RevivalView gets no template from Stage or from this test. That throws instead of
        // returning -1, and adds no warning.
        Assert.Throws<KeyNotFoundException>(() => rig.Open(ViewId.RevivalView));
        Assert.Equal(
            [
                "UIController Open, vid=Undefined has no configs",
                "View Init failed, path=LanguageView",
                "UIController Close, vid=PauseView, uuid=7 is not present",
            ],
            rig.Warnings);
    }

    [Theory]
    [InlineData("make")]
    [InlineData("build")]
    [InlineData("init")]
    [InlineData("open")]
    [InlineData("model open")]
    public void AViewThatFailsAsItOpensIsToldOnceAndTakenAwayAndWhatItHidTakesThePointerAgain(string stage)
    {
        using var rig = new Stage(story);
        rig.ExpectError("SpinView failed to open");
        Reconfigure(ViewId.SpinView, config => config with { Behaviour = OpenBehaviour.HideOtherPopups });
        // This replaces the template that Stage registered. The stage "make" throws in the
        // factory, "build", "init" and "open" throw in the Probe, and "model open" in the model.
        // Probe and model both receive the stage but test it against their own hooks, so one
        // failure happens per case.
        rig.Host.Catalogue.RegisterTemplate(
            $"{ViewId.SpinView}", () => stage == "make" ? throw new InvalidOperationException() : new Probe(story, stage));
        rig.Open(ViewId.HomeView);
        rig.Open(Popup);
        rig.Advance(0.3);

        Assert.Equal(UIController.NoView, rig.Open(ViewId.SpinView, new ProbeModel(story, stage)));
        rig.Advance(0.3);
        // PauseView must answer this tap even if SpinView had hidden it before failing. The tap
        // also starts closing it, which leaves HomeView alone in OpenViews.
        rig.TapAt(Vector2.Zero);

        Assert.Equal([ViewId.HomeView], Controller.OpenViews);
        Assert.Equal(["click PauseView"], story.Where(line => line.StartsWith("click", StringComparison.Ordinal)));
        Assert.Single(rig.Errors);
        Assert.DoesNotContain(rig.Root.Descendants().OfType<Probe>(), probe => probe.Vid == ViewId.SpinView);
    }

    [Fact]
    public void AViewThatIsStillLoadingIsNotYetThereToClose()
    {
        using var rig = new Stage(story);
        var opening = UIController.Open(Popup);
        // The uuid of 0 in the warning stands for a call without a number. The request is not
        // remembered, so the popup opens all the same.
        UIController.Close(Popup);

        Assert.Equal(1, rig.Run(opening));
        Assert.Equal([Popup], Controller.OpenViews);
        Assert.Equal(["UIController Close, vid=PauseView, uuid=0 is not present"], rig.Warnings);
    }

    /// <summary>
    /// The name is not simply that of the enum member: V2 and V3 variants share the name of the
    /// view they stand in for, and some views that do exist report Undefined.
    /// </summary>
    [Theory]
    [InlineData(ViewId.HomeView, "HomeView")]
    [InlineData(ViewId.LevelStartPopViewV2, "LevelStartPopView")]
    [InlineData(ViewId.LevelStartPopViewV3, "LevelStartPopView")]
    [InlineData(ViewId.BossLevelStartPopViewV2, "BossLevelStartPopView")]
    [InlineData(ViewId.BossLevelStartPopViewV3, "BossLevelStartPopView")]
    [InlineData(ViewId.LuckyShotGuidePopView, "Undefined")]
    [InlineData(ViewId.ChestInfoPopView, "Undefined")]
    [InlineData(ViewId.SevenDaySignInView, "SevenDaySignInView")]
    [InlineData(ViewId.AdFailPop, "AdFailPop")]
    [InlineData(ViewId.ADLoadingView, "Undefined")]
    [InlineData(ViewId.Undefined, "Undefined")]
    [InlineData((ViewId)47, "Undefined")]
    public void AnalyticsKnowsAViewByItsOwnNameOrThatOfTheViewItStandsIn(ViewId vid, string name) =>
        Assert.Equal(name, ViewHelper.GetViewName(vid));

    [Fact]
    public void BlockingInputKeepsThePointerFromPopupsUnlessOnlyPanelsAreBlocked()
    {
        using var rig = new Stage(story);
        rig.Open(ViewId.HomeView);
        rig.Open(Popup);
        rig.Advance(0.3);
        List<bool> reached = [];

        foreach (var block in (Action<bool>[])[UIRoot.BlockInput, UIRoot.BlockAllInput, UIRoot.BlockPanelInput])
        {
            // Each block is lifted before the next is tried, so that one cannot hide the effect of
            // another.
            block(true);
            reached.Add(rig.Host.Input.TargetAt(Vector2.Zero) is not null);
            block(false);
        }

        UIRoot.BlockPanelInput(true);
        // With the popup gone, HomeView is what lies under the pointer, and the panel block keeps
        // it out of reach. The earlier hit under the same block was therefore the popup.
        UIController.Close(Popup);
        rig.Advance(0.3);
        reached.Add(rig.Host.Input.TargetAt(Vector2.Zero) is not null);

        Assert.Equal([false, false, true, false], reached);
    }

    [Fact]
    public void AFadeInCutsAFadeOutShort()
    {
        using var rig = new Stage(story);
        UIRoot.SceneOut(0.5f, () => story.Add("black"));
        rig.Advance(0.2);
        // Starts 0.2 s into a fade of 0.5 s. The callback of the fade that was cut is dropped, not
        // run early, and the overlay is already inactive when the second callback runs.
        UIRoot.SceneIn(0.5f, () => story.Add($"clear, overlay {UIRoot.Instance.blackOverLayer.Active}"));
        rig.Advance(1);

        Assert.Equal(["clear, overlay False"], story);
    }

    /// <summary>
    /// Puts a changed copy of the view's config in place. Call it after the Stage is made and
    /// before the view is opened, as the tests here do.
    /// </summary>
    private static void Reconfigure(ViewId vid, Func<ViewConfig, ViewConfig> change) =>
        Controller.Configs.SetConfig(vid, change(Controller.Configs.GetConfig(vid)));

    /// <summary>A host on which a few views are probes.</summary>
    private sealed class Stage : Rig
    {
        /// <param name="drawsEveryFrame">Has a display, drawn in memory after every frame.</param>
        public Stage(List<string> story, bool drawsEveryFrame = false)
            : base(configure: drawsEveryFrame ? options => options with { HasDisplay = true } : null)
        {
            // The picture is disposed at once, because the act of drawing matters here and not its
            // result.
            if (drawsEveryFrame) Stepped += () => Render(1f / 4).Dispose();
            foreach (var vid in (ViewId[])[Popup, CachedPopup, ViewId.SpinView, ViewId.HomeView, ViewId.BattlePanel])
            {
                // The factory makes a new Probe per opening, and they write to the one list of the
                // test.
                Host.Catalogue.RegisterTemplate($"{vid}", () => new Probe(story));
            }
        }

        public int Open(ViewId vid, ViewModel? model = null) => Run(UIController.Open(vid, model));
    }

    /// <summary>A view with one button that closes it, and a diary.</summary>
    private sealed class Probe(List<string> story, string? failsAt = null) : ViewComp
    {
        public const string Tag = "Probe";

        protected override Node Build()
        {
            FailsAt("build");
            // The button covers the origin, which is where the tests tap.
            return new Button(OnButtonClick) { Size = new Vector2(200) };
        }

        protected override Node BuildBackdrop() => new Frost();

        protected override void OnInit()
        {
            story.Add("init");
            FailsAt("init");
        }

        protected override void OnOpen()
        {
            story.Add("open");
            // Registered ahead of the possible failure, so that a view that fails here already
            // holds a subscription.
            Event.Register(Tag, () => story.Add("heard"));
            FailsAt("open");
        }

        protected override void OnAttach() => story.Add("attach");

        protected override void OnDetach() => story.Add("detach");

        protected override void OnClose() => story.Add("close");

        protected override void OnUnInit() => story.Add("uninit");

        private void OnButtonClick()
        {
            story.Add($"click {Vid}");
            Close();
        }

        private void FailsAt(string stage)
        {
            // Ordinary probes have null in failsAt, which matches no stage.
            if (stage == failsAt) throw new InvalidOperationException(stage);
        }
    }

    /// <summary>A model that writes in the same diary.</summary>
    private sealed class ProbeModel(List<string> story, string? failsAt = null) : ViewModel
    {
        protected override void OnOpen()
        {
            story.Add("model open");
            Event.Register("Other", () => story.Add("model heard"));
            if (failsAt == "model open") throw new InvalidOperationException(failsAt);
        }

        protected override void OnClose() => story.Add("model close");
    }
}
