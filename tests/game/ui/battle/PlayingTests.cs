/*
 * Drives complete battles through the simulated Player: a test launches the game, enters a map
 * derived from ThreeBalls or a rack, shoots, and then compares panels, battle state and stored
 * records. Player calls chain, and game time passes only inside them, so an assertion sees the
 * frame on which the last call stopped. DataBase is reached statically and belongs to the running
 * game, which is why stored results are read after a wait or a restart. Most tests dispose of
 * their game through a using declaration; the restart test ends its first game with Quit so that a
 * second can load the same folder.
 */
using Marvolen.Workbench.Benchmarks;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Battle;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>Whole levels, played by pointer alone.</summary>
public class PlayingTests
{
    /// <summary>
    /// Built anew at each access, so a test can vary it with a further "with". Left as it is, the
    /// level has three target balls, and its 5 hit points are what the losing test counts down
    /// from.
    /// </summary>
    private static MapInfo ThreeBalls => Layouts.Map(new(0, -2), new(4.8f, 10.6f), new(-4.8f, 0), new(-4.5f, -10)) with
    {
        name = "10_00_001",
        index = 1,
        LeagueIndex = 1,
        hp = 5,
    };

    [Fact]
    public void The_plaque_shows_the_targets_left_when_other_balls_are_in_the_way()
    {
        using var game = Player.Launch().Enter(ThreeBalls with { targetBall = [1, 3] });
        // Reads the row afresh at each call. Indexing Children[0] throws on an empty socket, so
        // the later Single check also demands that the remaining socket still holds its picture.
        string[] Shown() => [.. game.Find<BallRow>()!.Children.Select(socket => ((Picture)socket.Children[0]).Key!)];

        Assert.Equal(["SmallBallIcon/icon_ball_1", "SmallBallIcon/icon_ball_3"], Shown());
        game.PotABall();
        Assert.Single(Shown());
        Assert.False(game.Sees("Hud_InOrder"));
    }

    [Fact]
    public void The_plaque_says_so_when_the_balls_must_go_down_in_order()
    {
        using var game = Player.Launch().Enter(ThreeBalls with { shotOrderEnabled = true });

        Assert.True(game.Sees("Hud_InOrder"));
    }

    [Theory]
    [InlineData(false, CallPocketType.None)]
    [InlineData(true, CallPocketType.None)]
    [InlineData(false, CallPocketType.All)]
    public void The_player_wins_a_target_ball_level_and_the_win_is_stored(bool ordered, CallPocketType call)
    {
        using var game = Player.Launch().Enter(ThreeBalls with
        {
            shotOrderEnabled = ordered,
            firstHitBallLimit = ordered,
            callPocketType = call,
        });
        var panel = game.WaitFor<BattlePanel>();
        // With CallPocketType.All the slider starts locked, while with None it can be pulled at
        // once.
        Assert.Equal(call == CallPocketType.None, panel.powerSlider.IsInteractable);

        game.PotABall();
        Assert.Equal("1/3", panel.ballProgressLabel.Text);
        game.ClearTable();
        // The win reaches the database some time after the table is cleared. Winning level 1
        // raises the highest unlocked level to 2, so this waits for the store; reading earlier
        // could find no record.
        game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2);

        Assert.Equal(3, DataBase.Battle.GetMapLevelRecordByLevelIndex(1)?.Stars);
    }

    [Fact]
    public void The_player_wins_an_eight_ball_level_and_sees_the_chosen_group()
    {
        using var game = Player.Launch().Enter(Layouts.Rack() with
        {
            battleMode = BattleMode.Ball8,
            index = 1,
            callPocketType = CallPocketType.Ball8Only,
        });
        var battle = (BattleNormalBase)game.Battle;

        game.PotABall().PotABall().PotABall();
        var sockets = game.WaitFor<BallRow>().Children;
        // Potted balls leave their sockets behind: the socket count stays at the number of
        // targets, while the pictures inside add up to the balls still to pot.
        Assert.Equal((battle.targetBallCount, battle.ballLeft.Count),
            (sockets.Count, sockets.Sum(socket => socket.Children.Count)));
        game.ClearTable();

        Assert.Equal(RoundCompleteState.Win, battle.filterData.roundCompleteState);
    }

    [Fact]
    public void The_player_loses_by_missing_and_sees_hearts_and_stars_go()
    {
        using var game = Player.Launch().Enter(ThreeBalls);
        var panel = game.WaitFor<BattlePanel>();

        // The label is read before each miss, so it runs 5, 4, 3, 2, 1 and the fifth weak shot
        // takes the last heart.
        for (var hp = 5; hp > 0; hp--)
        {
            Assert.Equal($"{hp}", panel.hpLabel.Text);
            game.AimAlong(Vector2.UnitY).PullPower(0.06f).WaitForTurn();
        }

        var battle = (BattleNormalBase)game.Battle;
        Assert.True(battle.IsLost);
        // Losing all hearts must cost at least one of the three stars. The exact number is left
        // open, and the panel has to light just as many.
        Assert.InRange(battle.star, 0, 2);
        Assert.Equal(battle.star, panel.starProgress.Stars.Count(star => star.IsLit));
        game.WaitFor(ViewId.RevivalView);
    }

    /// <summary>
    /// The score counts hp minus gifted minus one: 3 and 0 give 2, 1 and 0 give 0, 4 and 2 give 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(4, 2, 1)]
    public void All_but_one_of_the_players_own_hit_points_become_score(int hp, int gifted, int scored)
    {
        using var game = Player.Launch().Enter(ThreeBalls with { targetBall = [1] }).ClearTable();
        // The hit points are overwritten after the table is cleared but before they turn into
        // score, so the conversion works on these values. The score is noted at the same point,
        // leaving only the conversion in the difference.
        var battle = (BattleNormalBase)game.Battle;
        (battle.hp, battle.hpByDynamicReward) = (hp, gifted);
        var before = battle.currentScore;

        game.RunUntil(() => UIController.IsOpen(ViewId.SettlementView));

        // The hit points that earn nothing, gifted ones included, are used up too, so the count
        // ends at 0.
        Assert.Equal((0, before + scored * battle.perHpScore), (battle.hp, battle.currentScore));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.5)]
    [InlineData(4.1)]
    public void A_win_is_stored_once_when_the_window_closes_during_the_finish_sequence(double seconds)
    {
        // Declared before the games, so it is disposed of last and the saved data outlives the
        // restart.
        using var folder = new TemporaryFolder();
        var game = Player.Launch(dataFolder: folder.Path).Enter(ThreeBalls with { targetBall = [1] }).ClearTable();
        game.Advance(seconds);
        game.Quit();

        using var restarted = Player.Launch(dataFolder: folder.Path);

        // PlayTimes of 1 is what rules out a win stored both by the finish sequence and by the
        // closing window.
        var record = DataBase.Battle.GetMapLevelRecordByLevelIndex(1);
        // Its one shot potted, so the level is crowned.
        Assert.Equal((LevelUnlockType.GetAll, 3, 1), (record?.Type, record?.Stars, record?.PlayTimes));
        Assert.Equal((2, 1), (DataBase.Battle.MaxUnlockLevelIndex, DataBase.User.Crowns));
    }

    [Fact]
    public void A_coin_level_counts_its_shots_balls_and_coins()
    {
        using var game = Player.Launch().Enter(ThreeBalls with
        {
            type = BattleType.Reward,
            battleMode = BattleMode.EndLess,
            shootLimitEnabled = true,
            shootLimit = 9,
            ballCoins = 25,
        });

        game.PotABall();

        var panel = game.WaitFor<RewardBattlePanel>();
        // Takes the last label below the named element, which is where its number stands.
        string Figure(string name) => panel.Find(name)!.Descendants().OfType<Label>().Last().Text;
        // One potting shot leaves 8 of 9 shots, counts one ball and earns its 25 coins.
        Assert.Equal(("8", "1", "25"), (Figure("ShotLimit"), Figure("Balls"), Figure("Coins")));
    }

    [Fact]
    public void The_tutorial_gives_the_slider_only_after_the_right_aim_and_even_a_weak_pull_wins_it()
    {
        using var game = Player.Launch();
        game.GoHome().Tap("Entry_HowToPlay").WaitFor(ViewId.GuideBattlePanel);
        // The slider must be locked here, or the pull after AimAsTaught would not show that the
        // right aim releases it.
        Assert.False(game.WaitFor<PowerSlider>().IsInteractable);

        game.AimAsTaught().PullPower(0.1f);

        game.WaitFor(ViewId.GuideEndPopView);
    }
}
