/*
 * Tests the panel that states a level's goals before play, and the long aim line offered on it.
 * Tests of the panel's timing and callback call OpenConditionView directly, while those that need
 * a real battle go through Begin, which runs GoBattle and waits for the panel. The purchase tests
 * place Coins just at or around LinePrice, act on the panel, and read Coins and HasLongLine once
 * it has gone. A goal that has been shown is remembered within the running game, so the order in
 * which maps are opened matters.
 */
using Marvolen.Companion;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.PlayCore.Props;
using Tavrino.Shell;
using Tavrino.UI.Battle;
using static Marvolen.Tests.Game.UI.Battle.BattleSteps;

namespace Marvolen.Tests.Game.UI.Battle;

public class GoalPopupTests
{
    private static MapInfo Level => LevelOf(1, 2, 3);

    private static int LinePrice => Config.GetDefConfModel().ExtendAimLineCost;

    private static bool HasLongLine => PropSystem.CheckPropEffecting(PropType.EXTENDSION_LINE);

    [Fact]
    public void A_goal_is_shown_once_but_called_pockets_every_time_and_the_battle_always_hears_back()
    {
        using var game = Player.Launch();
        var eightBall = Level with { battleMode = BattleMode.Ball8 };
        var called = Level with { callPocketType = CallPocketType.All };
        (MapInfo Map, bool IsShown)[] levels =
        [
            (Level, true),
            (Level, false),
            (called, true),
            (called with { type = BattleType.Boss }, true),
            (called with { type = BattleType.Guide }, false),
            (eightBall, true),
            (eightBall with { freeFirstShoot = true }, false),
            (Level with { type = BattleType.Reward, battleMode = BattleMode.EndLess }, false),
            (called with { type = BattleType.Reward, battleMode = BattleMode.EndLess }, true),
        ];

        // The maps run in one game and in this order: the plain level is shown the first time and
        // skipped the second, while called pockets appear again for the boss level. Guide levels
        // show nothing even with called pockets.
        foreach (var (map, isShown) in levels)
        {
            var (calls, start) = (0, game.Host.Time);
            LevelConditionViewBase.OpenConditionView(map, () => calls++);
            game.RunUntil(() => calls > 0);
            // A panel that is shown holds the battle back for about 3 seconds; one that is skipped
            // must call back at once.
            Assert.Equal(isShown ? 3 : 0, game.Host.Time - start, 0.2);
            // Leaves time for a mistaken second callback to arrive before the count is checked.
            game.Advance(1);
            Assert.Equal(1, calls);
        }
    }

    [Fact]
    public void A_tap_sends_the_panel_away_only_once_it_has_arrived()
    {
        using var game = Begin(Player.Launch(), Level);
        // This tap comes while the panel is still arriving and must be ignored, so the goal is
        // still readable 1.2 seconds later.
        game.TapAt(Vector2.Zero);
        game.Advance(1.2);
        Assert.True(game.Sees("goals count:") && game.Sees("3"));

        game.TapAt(Vector2.Zero);
        game.TapAt(Vector2.Zero);
        // About 1.8 seconds have passed since the panel opened, less than the 3 it stays by
        // itself, so its absence is due to the taps.
        game.Advance(0.6);

        Assert.Null(game.Find<NormalLevelConditionView>());
        Assert.False(game.Battle.Stage.IsInputBlocked);
    }

    /// <summary>
    /// Five balls fit in one row at width 65; a sixth starts a second row, and then the balls are
    /// drawn at 76.
    /// </summary>
    [Theory]
    [InlineData(5, 65, new[] { 5 })]
    [InlineData(6, 76, new[] { 5, 1 })]
    public void Given_balls_stand_five_to_the_first_row(int count, float size, int[] rows)
    {
        using var game = Player.Launch();
        var item = game.Root.Add(new LevelConditionItem());

        game.Run(item.Init(LevelPassType.SpecifyBall, LevelOf([.. Enumerable.Range(1, count)])));

        var balls = item.Find("Balls")!;
        Assert.Equal(rows, balls.Children.Select(row => row.Children.Count));
        Assert.All(balls.Descendants().OfType<Picture>(), ball => Assert.Equal(size, ball.Width));
    }

    [Fact]
    public void The_long_line_is_paid_for_once_and_serves_this_battle()
    {
        using var game = Player.Launch();
        // Enough for two purchases, so that a double charge would leave 0 instead of one price.
        Coins = 2 * LinePrice;
        var button = Begin(game, Level).WaitFor<ExtendLinePropLayout>().PayBtn;

        // The second tap goes to the same point on the screen, as an impatient double tap would.
        game.Tap(button).TapAt(button.ScreenBounds.Centre);
        game.PlayOnAfter<NormalLevelConditionView>().WaitForTurn();

        Assert.Equal((LinePrice, true), (Coins, HasLongLine));
    }

    [Fact]
    public void A_payment_that_fails_grants_nothing_and_turns_into_the_advert_offer()
    {
        using var game = Player.Launch();
        Coins = LinePrice;
        var button = Begin(game, Level).WaitFor<ExtendLinePropLayout>().PayBtn;
        Assert.False(game.Sees("Free"));
        // Taken away after the panel has offered the line for coins, so it is the payment itself
        // that fails on the tap.
        Coins = LinePrice - 1;

        game.Tap(button);
        Assert.True(game.Sees("Free"));
        game.PlayOnAfter<NormalLevelConditionView>();

        Assert.Equal((LinePrice - 1, false), (Coins, HasLongLine));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_waits_for_an_advert_which_earns_the_line_only_if_watched(bool watches)
    {
        using var game = Player.Launch();
        // One coin short from the start, so the panel offers the advert straight away.
        Coins = LinePrice - 1;

        Begin(game, Level).Tap("Free");
        // Closing the card early counts as not watched; otherwise it is left to run to its end
        // while the panel waits.
        if (!watches) game.Tap(AdvertCard.CloseButtonName);
        game.PlayOnAfter<NormalLevelConditionView>();

        Assert.Equal((LinePrice - 1, watches), (Coins, HasLongLine));
        Assert.False(PropSystem.CheckLevelStartHadProp(PropType.EXTENDSION_LINE));
    }

    [Fact]
    public void A_row_that_fails_still_lets_the_battle_begin()
    {
        using var game = Player.Launch();
        // Ball 99 is out of range, so building its row throws. The error is reported, and the
        // callback must still come within the panel's usual 3 seconds or so.
        game.ExpectError(nameof(ArgumentOutOfRangeException));
        var hasBegun = false;

        LevelConditionViewBase.OpenConditionView(
            Level with { ballEnumSelected = BallEnum.Solid, targetBall = [99] }, () => hasBegun = true);
        game.Advance(3.5);

        Assert.Single(game.Errors);
        Assert.True(hasBegun);
    }

    private static Player Begin(Player game, MapInfo map)
    {
        game.Run(GameManager.Instance.GoBattle(map));
        return game.WaitFor(ViewId.NormalLevelConditionView);
    }
}
