/*
 * Follows coins and energy from the offers that grant them to the counters on the home screen.
 * Each test launches a game, changes the player's balance through DataBase, and takes or abandons
 * an offer by tapping through its views. The companion's advert supply decides whether an advert
 * plays or fails, and game.Clock moves the waiting times on without playing through them. Expected
 * amounts come mostly from the config model, so retuning it does not break them.
 */
using Marvolen.Companion;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Shell;
using Tavrino.UI.Common;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Common.ResourcesView;
using Tavrino.UI.Common.ResUI;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.UI;

/// <summary>The counters on the home screen, and the offers that refill them.</summary>
public sealed class OfferTests
{
    private static DefaultConfigModel Tuning => Config.GetDefConfModel();

    private static int Coins => DataBase.Item.GetCoinCount();

    [Theory]
    [InlineData(1, 0.1)]
    [InlineData(3, 0.3)]
    [InlineData(5000, 1)]
    public void ACounterCountsUpForATenthOfASecondAUnitAndASecondAtMost(int gain, double seconds)
    {
        using var game = Player.Launch().GoHome();
        var (counter, start) = (ResCoinUI.mainUI!, game.Host.Time);
        // Zero means not finished yet, and RunUntil below waits for the callback to replace it
        // with a host time.
        var ended = 0.0;

        counter.RefreshCountToTarget(100, 100 + gain, onComplete: () => ended = game.Host.Time);
        game.RunUntil(() => ended > 0);

        // A gain of 3 takes 3 × 0.1 = 0.3 s, while 5000 would take 500 s and is cut to 1.
        Assert.Equal(seconds, ended - start, 0.02);
        Assert.Equal($"{100 + gain}", counter.countText.Text);
    }

    [Theory]
    [InlineData("Kit_Collect", 1)]
    [InlineData("Offer_Multiply", 2)]
    public void TheFreeCoinsPayOnceAndThenCountDown(string button, int rate)
    {
        using var game = Player.Launch().GoHome();
        var (before, tasks) = (Coins, GameTaskMgr.LiveTaskCount);

        // The last TapAt presses the same spot again, so an offer that pays for each tap would pay
        // twice.
        game.Tap(nameof(HomeFreeCoinBtn)).Tap(button).TapAt(game.Host.Input.Position);
        game.WaitUntilGone<TimingGoldView>().Advance(2);

        Assert.Equal(before + rate * Tuning.FreeCoinClaim, Coins);
        Assert.Equal($"{Coins}", ResCoinUI.mainUI!.countText.Text);
        // The number of live tasks must be back where it began, or a visit to the offer would
        // leave one running.
        Assert.Equal(tasks, GameTaskMgr.LiveTaskCount);
        var entry = game.Find<HomeFreeCoinBtn>()!.Find<EntryButton>()!;
        // Some seconds have passed since the claim, so the last digit is left open: anything from
        // 9:50 to 9:59 will do.
        Assert.StartsWith("00:09:5", entry.CountDown);
        Assert.False(entry.Beckons);

        game.Tap(entry).WaitFor<TimingGoldView>();
        Assert.False(game.Sees("Kit_Collect"));
        game.Clock.Advance(TimeSpan.FromSeconds(Tuning.FreeCoinTime));
        game.Tap("Kit_Collect");
        // The later claim is a plain one, so it adds one share to the first: 1 + 1 after
        // collecting, 2 + 1 after multiplying.
        Assert.Equal(before + (rate + 1) * Tuning.FreeCoinClaim, Coins);
    }

    [Fact]
    public void TheFreeCoinButtonIsOnlyForAPlayerWhoIsShort()
    {
        using var game = Player.Launch().GoHome();

        // Brings the balance to exactly UserCoinLess, where the button is still hidden. One coin
        // fewer must show it.
        DataBase.Item.IncreaseCoin(Tuning.UserCoinLess - Coins);
        Assert.False(game.Sees(nameof(HomeFreeCoinBtn)));
        DataBase.Item.DecreaseCoin(1);
        Assert.True(game.Sees(nameof(HomeFreeCoinBtn)));
    }

    [Theory]
    [InlineData(1, ViewId.TimingGoldView)]
    [InlineData(0, ViewId.GetGoldView)]
    public void TheCoinCounterOffersWhatTheDayHasLeftAndAnAdvertClosedEarlyPaysNothing(int claimsLeft, ViewId offer)
    {
        using var game = Player.Launch().GoHome();
        // Uses up the day's claims until claimsLeft remain. With none left, the counter leads to
        // GetGoldView instead of the timed offer.
        var claims = DataBase.Common;
        while (claims.GetTodayGetTimingGoldCount() < Tuning.FreeCoinGetTime - claimsLeft) claims.GetTimingGold();
        // Read after the claims above, so that nothing they change is mistaken for the reward.
        var before = Coins;

        // An advert closed early leaves the offer open, which lets the next tap watch one to the
        // end.
        game.Tap(nameof(ResCoinUI)).WaitFor(offer).Tap("Offer_Watch").Tap(AdvertCard.CloseButtonName).Advance(1);
        Assert.Equal(before, Coins);
        game.Tap("Offer_Watch").WaitUntilGone<OfferView>();

        Assert.Equal(before + (offer == ViewId.GetGoldView ? Tuning.GoldAdReward : Tuning.FreeCoinClaim), Coins);
    }

    [Fact]
    public void AFailedAdvertForTimedCoinsIsMadeUpFor()
    {
        using var game = Player.Launch().GoHome();
        game.Companion.Adverts.Supply = AdvertSupply.Failing;
        var before = Coins;

        game.Tap(nameof(ResCoinUI)).Tap("Offer_Watch").Tap("Kit_OK").WaitUntilGone<PopupView>();

        // The player is not left empty-handed when no advert can be played: confirming the pop-up
        // grants AdFailCoins.
        Assert.Equal(before + CommonUtil.AdFailCoins, Coins);
    }

    [Fact]
    public void TheEnergyOfferSurvivesAFailedAdvertAndThenCallsBackOnce()
    {
        using var game = Player.Launch().GoHome();
        var (full, calls) = (Tuning.EnergyTotalValue, 0);
        // Takes away just what one advert restores, so a single success fills the energy up and
        // stops the countdown.
        DataBase.Item.DecreaseEnergy(Tuning.EnergyAdRecoverValue);
        var countDown = ResEnergyUI.mainUI!.Find<ProgressBar>()!;
        Assert.True(countDown.Active);

        game.Companion.Adverts.Supply = AdvertSupply.Failing;
        ResEnergyUI.OpenNormalEnergyView(() => calls++);
        game.Tap("Offer_Watch").WaitFor(ViewId.GameToast);
        game.Companion.Adverts.Supply = AdvertSupply.Ready;
        game.Tap("Offer_Watch").WaitUntilGone<GetEnergyView>();
        // Raises the event once more after the offer has closed. The count must stay at 1, so the
        // callback may not still be listening.
        EventBus.Dispatch(EventTags.UIGetEnergyCallback);

        Assert.Equal(($"{full}/{full}", 1, false), (ResEnergyUI.mainUI.countText.Text, calls, countDown.Active));
    }

    [Fact]
    public void AnEnergyOfferThatGoesWhileItsEnergyFliesStillCallsBackOnce()
    {
        using var game = Player.Launch().GoHome();
        var calls = 0;
        DataBase.Item.DecreaseEnergy(Tuning.EnergyAdRecoverValue);
        var energy = DataBase.Item.GetEnergyCount();

        ResEnergyUI.OpenNormalEnergyView(() => calls++);
        // Stops at the first rise in energy, while the rest is still on its way, and then clears
        // the views.
        game.Tap("Offer_Watch").RunUntil(() => DataBase.Item.GetEnergyCount() > energy);
        UIController.Instance.ClearPresentViews();
        game.Advance(3);

        // The full amount must arrive and the callback must run once, even though the view was
        // gone before the flight ended.
        Assert.Equal((energy + Tuning.EnergyAdRecoverValue, 1), (DataBase.Item.GetEnergyCount(), calls));
    }

    [Fact]
    public void TheResourceBarSlidesDownCountsAndLeaves()
    {
        using var game = Player.Launch().GoHome();
        DataBase.Item.DecreaseEnergy(5);
        // Worked out before the effect runs. Five are taken off first so that adding 2 stays below
        // the total.
        var expected = $"{DataBase.Item.GetEnergyCount() + 2}/{Tuning.EnergyTotalValue}";

        game.Run(EffectManager.OnEnergyChange(2, add: true));

        var counter = game.Find<ResPopView>()!.Find<ResEnergyUI>()!;
        Assert.Equal(expected, counter.countText.Text);
        // The bar comes in from above, so its far corner lying on the screen shows that it has
        // slid all the way down.
        Assert.True(Screen.Bounds.Contains(counter.ScreenBounds.Max));
        game.WaitUntilGone<ResPopView>(seconds: 1);
    }
}
