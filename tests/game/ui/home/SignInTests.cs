/*
 * Plays the seven-day sign-in against a loopback server whose reply date serves as network time.
 * One test restarts the game on a shared folder and a shared fake clock, one day further each
 * time; the other starts offline and lets the network come back. Requests take real time while
 * game time is simulated, so waits for an answer use RunInRealTimeUntil and the others RunUntil.
 */
using Marvolen.Tests.Framework;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Home;
using Tavrino.Utils;
using static Marvolen.Tests.Game.UI.Home.MetaGame;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>The seven-day sign-in, by the time that a server on this machine tells.</summary>
public sealed class SignInTests
{
    [Fact]
    public void EightDaysRunningPayEachDayOnceDoubleTheThirdAndBeginANewCycle()
    {
        using var server = new LoopbackServer();
        using var folder = new TemporaryFolder();
        var clock = new FakeTimeProvider(Rig.DefaultStart);
        // Index pairs each day with its run from 0 to 7; the eighth run expects day 1 again.
        foreach (var (run, day) in new[] { 1, 2, 3, 4, 5, 6, 7, 1 }.Index())
        {
            // The server must tell the same day as the game's clock, so its date is renewed before
            // each start.
            server.Replies["/"] = new LoopbackServer.Reply("", Date: clock.GetUtcNow());
            using var game = Player.Start(dataFolder: folder.Path, clock: clock, configure: Asking(server));

            // Only a returning player is greeted with it.
            if (run == 0) game.ReachMap().Tap(nameof(HomeSignInButton));
            var view = game.WaitFor<SevenDaySignInView>();
            game.RunInRealTimeUntil(() => game.CanTap("SignIn_Claim"));
            // On day 3 this is HHWFFFF: two had, one waiting, four future. After the claim it
            // becomes HHHFFFF.
            Assert.Equal(new string('H', day - 1) + 'W' + new string('F', 7 - day), States(view));

            var (gifts, rate) = (SignInConfigAccessor.INSTANCE.GetSignInReward(day)!, day == 3 ? 2 : 1);
            // ConvertAll counts at once, so these are the amounts owned before the claim plus the
            // gifts, taken twice on day 3.
            var expected = gifts.ConvertAll(gift => Owned(gift.ItemType, gift.ItemId) + rate * gift.Itemcount);
            // The doubled claim needs an advert. Skipping it must leave the gifts unclaimed, for
            // the next tap to earn.
            if (rate == 2) game.Tap("SignIn_Double").TapAndSkipAdvert("SignIn_Claim");
            game.DoubleTap("SignIn_Claim").WaitUntilGone<SevenDaySignInView>();
            Assert.Equal(expected, gifts.Select(gift => Owned(gift.ItemType, gift.ItemId)));

            view = game.Tap(nameof(HomeSignInButton)).WaitFor<SevenDaySignInView>();
            game.RunUntil(() => game.CanTap("Close"));
            game.RunUntil(() => game.Sees($"Next gift in {DataBase.SevenDaySignIn.GetNextSignInTime()}"));
            Assert.Equal(new string('H', day) + new string('F', 7 - day), States(view));
            Assert.False(game.CanTap("SignIn_Claimed"));

            game.Host.Quit();
            clock.Advance(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void WithoutANetworkNothingCanBeClaimedAndTheRetryEndsWithThePopUp()
    {
        using var server = new LoopbackServer();
        server.Replies["/"] = new LoopbackServer.Reply("", Date: Rig.DefaultStart);
        var isOnline = false;
        using var game = Player.Launch(configure: options => options with { IsNetworkReachable = () => isOnline });
        // Counted before the pop-up opens, so that an equal count after closing shows that the
        // retry has ended with it.
        var tasks = GameTaskMgr.LiveTaskCount;

        game.Tap(nameof(HomeSignInButton)).Advance(1);
        Assert.Equal((true, false), (game.Sees("Network_Fail_Des"), game.CanTap("SignIn_Claim")));
        game.Tap("Close").WaitUntilGone<SevenDaySignInView>();
        Assert.Equal(tasks, GameTaskMgr.LiveTaskCount);

        game.Tap(nameof(HomeSignInButton)).Advance(1);
        // The address is given only now, while the pop-up is open and offline, so the answer has
        // to come from a retry.
        NetTimeUtil.UpdateTimeUrl([server.Address]);
        isOnline = true;
        game.Advance(5);

        // With the clock stopped, only the request that the retry has made by now can unlock the button.
        game.FrameTime = TimeSpan.Zero;
        game.RunInRealTimeUntil(() => game.CanTap("SignIn_Claim"));
    }

    /// <summary>
    /// Makes the loopback server the only address in the domestic list of network time settings.
    /// </summary>
    private static Func<HostOptions, HostOptions> Asking(LoopbackServer server) => options =>
        options with { Settings = JObject.Parse($$"""{ "networkTime": { "domestic": ["{{server.Address}}"] } }""") };

    /// <summary>The initial of each card's state: had, waiting or future.</summary>
    private static string States(SevenDaySignInView view) =>
        string.Concat(view.itemList.Select(card => $"{card.State}"[0]));
}
