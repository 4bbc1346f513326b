/*
 * Checks the multiplier reel of reward levels, from the tuned rates that weight the draw to the
 * coins paid out. Some tests play a whole level through Player, while others put a RewardSlot or a
 * RateModel to work in a bare Rig. Tune changes the rates in the shared default config, so it has
 * to run before the slot draws.
 */
using Marvolen.Companion;
using Tavrino.Configs;
using Tavrino.UI.Settlement;
using static Marvolen.Tests.Game.UI.Battle.ResultSteps;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>The result screen of reward levels.</summary>
public class SlotMachineTests
{
    [Theory]
    [InlineData(false, "Receive")]
    [InlineData(true, "Home")]
    public void A_reward_level_pays_its_coins_as_it_ends_and_what_the_reel_adds_as_it_is_left(bool isTimed, string button)
    {
        using var game = AtHome(seed: 3).SkipToLevel(6);
        var before = Coins;
        // Swaps the shot limit for a time limit of three seconds. The wait of four seconds below
        // outlasts it, yet the pot that follows must still pay.
        game.Enter(CoinLevel with { shootLimitEnabled = !isTimed, timeLimitEnabled = isTimed, timeLimit = 3 });

        game.Wait(4).PotABall().Await(button);
        var ratio = game.WaitFor<RewardSlot>().targetRatio;
        Assert.Equal($"× {ratio}", InWindow(game.WaitFor<RewardSlot>()));
        Assert.True(game.Sees($"{BallCoins}  ×  {ratio}  =  {BallCoins * ratio}"));
        // The payment comes in two parts: the 30 ball coins are there already, and leaving brings
        // the total to 30 × ratio. With a ratio of 10, leaving adds 270.
        Assert.Equal(before + BallCoins, Coins);

        game.Tap(button).WaitFor(ViewId.HomeView);
        Assert.Equal(before + BallCoins * ratio, Coins);
    }

    [Fact]
    public void Only_a_watched_advert_spins_again_and_its_multiplier_replaces_the_first()
    {
        using var game = AtHome();
        var before = Coins;
        Tune("""{"r10": 1}""");
        game.Enter(CoinLevel).PotABall().Tap("Lever").Await("Receive");
        Tune("""{"r2": 1}""");
        // The level was entered with the old rates, so Init is called again to make the slot take
        // up the new ones.
        game.WaitFor<RewardSlot>().Init();

        // Closing the advert early must not spin again: the offer stays at 30 × 10 = 300, even
        // though the rates now favour 2.
        game.Tap("Lever").Tap("Advert").Tap(AdvertCard.CloseButtonName).Wait(1);
        Assert.True(game.CanTap("Receive") && game.Sees("30  ×  10  =  300"));

        game.WatchAdvert();
        Assert.False(game.Sees("Receive") || game.Sees("Home") || game.Sees("Advert"));
        game.Tap("Receive").WaitFor(ViewId.HomeView);
        // The second multiplier replaces the first, so the total is 2 × 30 = 60, neither 300 nor
        // the sum of both.
        Assert.Equal(before + 2 * BallCoins, Coins);
    }

    [Fact]
    public void The_reel_stops_on_the_drawn_multiplier_from_wherever_it_stood()
    {
        using var rig = new Rig { FrameTime = TimeSpan.FromMilliseconds(70) };
        for (var first = 1; first <= 10; first++)
        {
            var slot = rig.Root.Add(new RewardSlot());
            // Returns to first before each next, giving 1, 1, 1, 2, 1, 3 and so on, so the outer
            // loop covers every ordered pair of stops from 1 to 10.
            foreach (var ratio in Enumerable.Range(1, 10).SelectMany(next => new[] { first, next }))
            {
                rig.Run(slot.PlaySlot(ratio).Completion);
                Assert.Equal((ratio, $"× {ratio}"), (slot.targetRatio, InWindow(slot)));
            }
        }
    }

    /// <summary>
    /// Outcomes are counted out of 100, and 1 takes what the others leave: 25 for r2 and 50 for r7
    /// leave it 25, whatever r1 says. With r10 at 1 nothing is left for r3. Unreadable or null
    /// rates log an error and fall back to 1 throughout.
    /// </summary>
    [Theory]
    [InlineData("""{"r1": 0.9, "r2": 0.25, "r7": 0.5}""", "1:25 2:25 7:50")]
    [InlineData("""{"r10": 1, "r3": 0.5}""", "10:100")]
    [InlineData("{}", "1:100")]
    [InlineData("{r2", null)]
    [InlineData(null, null)]
    public void The_tuned_rates_share_out_the_outcomes_and_bad_ones_are_logged(string? rates, string? shares)
    {
        using var rig = new Rig();
        if (shares is null) rig.ExpectError("RewardRate");

        var outcomes = RateModel.Parse(rates).ToRandomList().CountBy(ratio => ratio);

        Assert.Equal(shares ?? "1:100", string.Join(' ', outcomes.Select(share => $"{share.Key}:{share.Value}")));
        Assert.Equal(shares is null, rig.Errors.Any());
    }

    private static void Tune(string rates) => Config.GetDefConfModel().RewardRate = rates;

    /// <summary>
    /// The window is the cell at exactly Y = 0. Single throws unless one label stands there, so a
    /// reel that stops between two cells fails the test.
    /// </summary>
    private static string InWindow(RewardSlot slot) => slot.Children.OfType<Label>().Single(cell => cell.Y == 0).Text;
}
