/*
 * Sends advert requests through AdMgr on a NativeRig and checks which events come back, in which
 * order and when. Hear collects the events in one list, while the tests move the clock by hand,
 * tap the card's close button or send native messages directly. The supply of adverts is set on
 * the rig's companion before the request, and the request and show counts are read from DataBase.
 */
using Marvolen.Companion;
using Tavrino.DB;
using Tavrino.NativeCore;
using Tavrino.NativeCore.Ad;
using static Tavrino.NativeCore.Ad.AdEventType;

namespace Marvolen.Tests.Game.Native;

/// <summary>Adverts the whole way round: request, bridge, card, wire message, callback.</summary>
public sealed class AdvertTests
{
    private const string Place = AdPlace.REWARD_AD_GOLD_VIEW;

    /// <summary>
    /// Events in order of arrival. xUnit makes a new instance for each test case, so the list
    /// starts out empty.
    /// </summary>
    private readonly List<AdEventType> heard = [];

    [Fact]
    public void AWatchedAdvertTakesAllInputAtOnceAndPaysAfterThreeSeconds()
    {
        using var rig = new NativeRig();
        // Covers the whole screen at a high sort order, so the advert card has to lie above even
        // this to take the input. Once the card has closed, the same node must be hit again.
        var game = rig.Root.Add(new Node { Stretch = Axes.Both, Interactive = true, SortOrder = 100_000 });

        AdMgr.INSTANCE.ShowRewardAd(Place, Hear);
        Assert.IsType<AdvertCard>(rig.Host.Input.HitTest(new Vector2(-370, -670)));
        rig.Advance(2.9);
        Assert.Equal([ON_AD_SHOWED], heard);
        Assert.Contains(rig.Root.Descendants().OfType<Label>(), label => label.Text == "Reward in 1 s");
        rig.Advance(0.2);

        Assert.Equal([ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED], heard);
        Assert.Contains(rig.Warnings, line => line.Contains($"ZuvAdMsg%rewardAd%OnAdRewarded%{Place}"));
        Assert.Same(game, rig.Host.Input.HitTest(Vector2.Zero));
        Assert.Equal(1, DataBase.Ad.GetAdTypeRequireCount(AdType.REWARD));
        Assert.Equal(1, DataBase.Ad.GetAdTypeShowCount(AdType.REWARD));
    }

    /// <summary>
    /// The first advert is closed after 1 of its 3 seconds. The second has no listener and runs
    /// long enough to pay, so a reward in the list would mean that the first listener was still
    /// attached.
    /// </summary>
    [Fact]
    public void AnAdvertClosedEarlyDoesNotPayThenOrWithTheNextOne()
    {
        using var rig = new NativeRig();

        AdMgr.INSTANCE.ShowRewardAd(Place, Hear);
        rig.Advance(1);
        TapClose(rig);
        AdMgr.INSTANCE.ShowRewardAd(Place);
        rig.Advance(4);

        Assert.Equal([ON_AD_SHOWED, ON_AD_CLOSED], heard);
        Assert.Equal(2, DataBase.Ad.GetAdTypeRequireCount(AdType.REWARD));
    }

    [Fact]
    public void AnInterstitialStaysUntilItIsClosed()
    {
        using var rig = new NativeRig();

        AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_START_UP, Hear);
        rig.Advance(10);
        Assert.Equal([ON_AD_SHOWED], heard);
        TapClose(rig);

        Assert.Equal([ON_AD_SHOWED, ON_AD_CLOSED], heard);
    }

    /// <summary>
    /// The number is how many seconds input stays blocked: none when showing fails at once, 5 when
    /// no advert can be had and 3 when it loads slowly. The loading view must be open just in the
    /// cases that block.
    /// </summary>
    [Theory]
    [InlineData(AdvertSupply.Failing, 0, new[] { ON_AD_SHOW_FAILED })]
    [InlineData(AdvertSupply.Unavailable, 5, new[] { ON_AD_LOADING, ON_AD_LOAD_FAILED, ON_AD_SHOW_FAILED })]
    [InlineData(AdvertSupply.Slow, 3,
        new[] { ON_AD_LOADING, ON_AD_LOADED, ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED })]
    public void APoorSupplyKeepsThePlayerWaitingNoLongerThanItMust(
        AdvertSupply supply, int secondsBlocked, AdEventType[] expected)
    {
        using var rig = new NativeRig();
        rig.Companion.Adverts.Supply = supply;

        AdMgr.INSTANCE.ShowRewardAd(Place, Hear);
        rig.Step(3);
        Assert.Equal(secondsBlocked > 0, UIController.IsOpen(ViewId.ADLoadingView));
        var start = rig.Host.Time;
        rig.RunUntil(() => rig.Host.Input.Enabled);
        Assert.Equal(secondsBlocked, rig.Host.Time - start, tolerance: 0.2);
        // Long enough for the slow advert, shown only now, to run its 3 seconds, pay and close.
        rig.Advance(4);

        Assert.Equal(expected, heard);
        Assert.False(UIController.IsOpen(ViewId.ADLoadingView));
        Assert.Null(rig.Root.Find<AdvertCard>());
    }

    [Fact]
    public void ANativeErrorWhileWaitingFailsTheRequestAndGivesInputBack()
    {
        using var rig = new NativeRig();
        rig.ExpectError(nameof(MissingMethodException));
        rig.Companion.Adverts.Supply = AdvertSupply.Slow;

        AdMgr.INSTANCE.ShowRewardAd(Place, Hear);
        rig.Advance(0.5);
        // Puts a bare object in the helper's place while the advert is still loading, so the next
        // native call finds no such method. That is the error announced above.
        rig.Host.Bridge.Register("com.zuv.zuv_library.ad.AdHelper", new object());
        rig.Advance(1);

        Assert.Equal([ON_AD_LOADING, ON_AD_SHOW_FAILED], heard);
        Assert.True(rig.Host.Input.Enabled);
        Assert.False(UIController.IsOpen(ViewId.ADLoadingView));
    }

    /// <summary>
    /// Each message is sent twice. A click counts both times, even with a surplus part, but a load
    /// failure only once. Nothing is heard for the impression event, a missing part, another advert
    /// type, a prefix in the wrong case, or empty or null text.
    /// </summary>
    [Theory]
    [InlineData("ZuvAdMsg%interstitialAd%OnAdClicked%P%extra", 2)]
    [InlineData("ZuvAdMsg%interstitialAd%OnAdLoadFailed%P", 1)]
    [InlineData("ZuvAdMsg%interstitialAd%OnAdImpression%P", 0)]
    [InlineData("ZuvAdMsg%interstitialAd%OnAdClicked", 0)]
    [InlineData("ZuvAdMsg%rewardAd%OnAdClicked%P", 0)]
    [InlineData("zuvadmsg%interstitialAd%OnAdClicked%P", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void AMessageSentTwiceReachesAnInterstitialListener(string? message, int times)
    {
        using var rig = new NativeRig();
        AdMgr.AddListener(AdType.INTER, Hear);

        NativeReceiver.instance.OnNativeCallBack(message);
        NativeReceiver.instance.OnNativeCallBack(message);

        Assert.Equal(times, heard.Count);
    }

    [Fact]
    public void SkippedAdvertsAnswerAtOnceEvenWhenAskedForFromACallback()
    {
        using var rig = new NativeRig();
        DataBase.System.SkipAd = true;
        // The flag is set after the rig has started, so the manager is refreshed to take it up.
        AdMgr.RefreshAdMgr();

        AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_START_UP, (_, adEvent) =>
        {
            if (adEvent == ON_AD_CLOSED) AdMgr.INSTANCE.ShowRewardAd(Place, Hear);
        });

        // No time is advanced, so the reward advert asked for inside the closing callback has to
        // run through all its events within the first call.
        Assert.Equal([ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED], heard);
        Assert.Null(rig.Root.Find<AdvertCard>());
    }

    [Fact]
    public void AListenerRemovedDuringADeliveryLeavesTheListOnlyWithTheNext()
    {
        using var rig = new NativeRig();
        var older = new AdListener(AdType.INTER);
        older.onAdResult += Hear;
        AdMgr.AddListener(older);
        List<(bool, int)> seen = [];
        AdMgr.AddListener(AdType.INTER, (_, _) =>
        {
            AdMgr.RemoveListener(older);
            seen.Add((AdMgr.IS_INVOKING, AdMgr.ListenerCount));
        });

        AdMgr.OnAdEvent(AdType.INTER, ON_AD_CLICKED, "P");
        seen.Add((AdMgr.IS_INVOKING, AdMgr.ListenerCount));
        AdMgr.OnAdEvent(AdType.INTER, ON_AD_CLICKED, "P");

        // Removal during the first delivery leaves the count at 2, even after that delivery ends;
        // the second delivery finds 1. The older listener hears nothing, although it was added
        // first and is still counted.
        Assert.Equal([(true, 2), (false, 2), (true, 1)], seen);
        Assert.Empty(heard);
        Assert.Single(rig.Warnings, line => line.Contains("should not include unUse listener"));
    }

    [Fact]
    public void ABannerIsAskedForEveryMinuteUntilItIsHidden()
    {
        using var rig = new NativeRig();

        AdMgr.INSTANCE.ShowBannerAd(AdPlace.BANNER_AD_HOME_BOTTOM);
        rig.Advance(125);
        AdMgr.INSTANCE.HideBannerAd(AdPlace.BANNER_AD_HOME_BOTTOM);
        rig.Advance(125);

        // Requests fall at 0, 60 and 120 seconds; the 125 seconds after hiding add none.
        Assert.Equal(3, DataBase.Ad.GetAdTypeRequireCount(AdType.BANNER));
    }

    /// <summary>
    /// Needs an open card. The extra step lets the tap take effect before the caller checks
    /// anything.
    /// </summary>
    private static void TapClose(NativeRig rig)
    {
        rig.TapAt(rig.Root.Find(AdvertCard.CloseButtonName)!.ScreenPosition);
        rig.Step();
    }

    private void Hear(IAdListener listener, AdEventType adEvent) => heard.Add(adEvent);
}
