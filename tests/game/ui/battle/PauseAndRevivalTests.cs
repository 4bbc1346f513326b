/*
 * Brings battles to a pause or a defeat and checks what each way out costs in coins and hearts.
 * Lose and EnterWithOneBallLeft set up levels with one heart, so that a single Miss opens
 * RevivalView, with its paid or advert revival, free replay and giving up. The offer depends
 * partly on the shared GlobalVariate.GameTimesOfThisStartUp, where 0 leads to coins and 1 to an
 * advert. RefuseUndo clears a flag in the shared roll-back data, for revivals that rely on taking
 * the shot back. Results are read after PlayOnAfter has seen the dialog go and the turn return.
 */
using Marvolen.Companion;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Battle;
using Tavrino.UI.Common;
using Tavrino.Variate;
using static Marvolen.Tests.Game.UI.Battle.BattleSteps;

namespace Marvolen.Tests.Game.UI.Battle;

public class PauseAndRevivalTests
{
    private const string Continue = "Kit_Continue";
    /// <summary>
    /// What a revival costs with one ball left, as in the first rows of the theory on coins below.
    /// </summary>
    private const int Price = 100;

    [Fact]
    public void A_pause_can_be_left_by_playing_on_or_by_going_home()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2)).Miss();

        game.Tap("pause").Tap(Continue).PlayOnAfter<PauseView>();
        // The miss took one of five hearts; pausing and playing on must take no more.
        Assert.Equal(4, game.Normal.hp);
        game.Tap("pause").Tap("Kit_Home").WaitFor(ViewId.HomeView);

        Assert.Null(BattleFactory.currentBattle);
        Assert.Null(PauseView.OPEN_VIEW);
    }

    [Fact]
    public void A_tap_in_the_same_frame_as_the_pause_opens_no_second_dialog()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2));

        foreach (var control in (string[])["pause", "HAND"])
        {
            // Presses both controls without letting a frame pass, so the second tap arrives before
            // the pause dialog can cover the table.
            var point = game.Root.Find(control)!.ScreenBounds.Centre;
            game.Host.Input.Press(point);
            game.Host.Input.Release(point);
        }

        game.Advance(1);
        Assert.Equal([ViewId.BattlePanel, ViewId.PauseView], UIController.Instance.OpenViews);
    }

    [Fact]
    public void A_pause_does_not_outlast_a_reward_level_that_ends_under_it()
    {
        using var game = Player.Launch().Enter(ResultSteps.CoinLevel);

        // Nobody resumes the game here: the level ends while the pause is open, and its result
        // must be reachable all the same.
        game.PullPower(0.5f).Tap("pause").WaitFor(ViewId.PauseView).Tap("Receive").WaitFor(ViewId.HomeView);

        Assert.Null(game.Find<PauseView>());
    }

    [Fact]
    public void A_replay_from_the_pause_costs_the_fee_once_and_waits_for_enough_coins()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2)).Miss();
        Coins = Fee - 1;

        game.Tap("pause").Tap("Kit_Replay").WaitFor(ViewId.TimingGoldView);
        // The first attempt was one coin short and opened the coin offer. With that closed, the
        // pause view underneath must still be usable.
        UIController.Close(ViewId.TimingGoldView);
        Coins = 3 * Fee;
        var replay = game.WaitFor<PauseView>().Find("Kit_Replay")!;
        // Taps twice in the same place; of 300 coins 200 must remain, so the second tap may not
        // charge again.
        game.Tap(replay).TapAt(replay.ScreenBounds.Centre);
        game.PlayOnAfter<PauseView>();

        Assert.Equal((2 * Fee, 5), (Coins, game.Normal.hp));
    }

    /// <summary>
    /// Columns are balls left, hearts given and price. One ball gives one heart for 100 and undoes
    /// the shot; three give two hearts for 150 and four give three for 200, with the cue ball
    /// staying where the miss left it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, CallPocketType.None)]
    [InlineData(1, 1, 100, CallPocketType.All)]
    [InlineData(3, 2, 150, CallPocketType.None)]
    [InlineData(4, 3, 200, CallPocketType.All)]
    public void Coins_revive_with_more_hearts_or_with_one_heart_and_the_shot_undone(
        int balls, int hp, int price, CallPocketType call)
    {
        using var game = Player.Launch()
            .Enter(LevelOf([.. Enumerable.Range(1, balls)]) with { hp = 1, callPocketType = call });
        var start = game.CueBallPlace;
        Coins = price;
        if (call == CallPocketType.All) game.CallPocket(0);

        game.Miss().Tap(Continue).PlayOnAfter<RevivalView>();

        // The balance was set to exactly the price, so it must end at 0. The last value also fails
        // if the shot is undone in a case that gives several hearts.
        Assert.Equal((0, hp, hp == 1), (Coins, game.Normal.hp, game.CueBallPlace == start));
        Assert.Equal(RoundCompleteState.Win, game.ClearTable().Normal.filterData.roundCompleteState);
    }

    [Fact]
    public void An_early_eight_ball_is_taken_back_for_an_advert_and_never_for_coins()
    {
        using var game = Player.Launch();
        var level = LevelOf(1, 9, 8) with { battleMode = BattleMode.Ball8 };
        // Puts the eight where a straight shot can pocket it while balls 1 and 9 are still on the
        // table.
        level.ball[3] = new BallInfo { id = 8, Pos = new Vector3(4.5f, 0, 0) };
        game.Enter(level);
        var (scene, coins) = (game.Battle.physicScene, Coins);

        game.AimAt(ball: 8).PullPower(0.3f).WaitFor(ViewId.RevivalView);
        Assert.True(game.Sees("Take a step back or not?"));
        game.Tap(Continue).WaitFor<AdvertCard>();
        game.PlayOnAfter<RevivalView>();

        // Four live balls are the cue ball and the three numbered ones, so the eight is back on
        // the table.
        Assert.Equal((coins, 5, 4), (Coins, game.Normal.hp, scene.liveBalls.Count));
        Assert.Equal(4, game.Miss().Normal.hp);
    }

    [Theory]
    [InlineData(AdvertSupply.Ready)]
    [InlineData(AdvertSupply.Slow)]
    public void After_a_win_only_an_advert_revives_and_it_may_outlast_the_count_down(AdvertSupply supply)
    {
        using var game = Lose(winsSoFar: 1);
        var coins = Coins;
        game.Companion.Adverts.Supply = supply;

        // Nine of the ten seconds are gone, so the advert has to hold the count-down while it
        // loads and plays.
        game.Advance(9);
        game.Tap(Continue).PlayOnAfter<RevivalView>();

        Assert.Equal((coins, 2), (Coins, game.Normal.hp));
    }

    [Theory]
    [InlineData(AdvertSupply.Ready)]
    [InlineData(AdvertSupply.Unavailable)]
    [InlineData(AdvertSupply.Failing)]
    public void The_count_down_stands_still_for_an_advert_that_comes_to_nothing_and_then_runs_out(AdvertSupply supply)
    {
        using var game = Lose(winsSoFar: 1);
        game.Companion.Adverts.Supply = supply;
        game.Advance(4);
        var ring = game.Tap(Continue).WaitFor<RevivalView>().timeSliderImage;
        // After four of ten seconds the ring stands at about 0.6; this is the value the failed
        // advert must leave untouched.
        var left = ring.FillAmount;

        if (supply == AdvertSupply.Ready)
        {
            // A ring that kept running would lose 0.2 in these two seconds, far more than the 0.03
            // allowed below.
            game.Advance(2);
            game.Tap(AdvertCard.CloseButtonName);
        }

        // Giving up can be tapped again once the advert attempt is over, which is when the
        // count-down resumes.
        game.RunUntil(() => game.CanTap("Revival_GiveUp"));
        Assert.Equal(left, ring.FillAmount, 0.03f);
        var resumed = game.Host.Time;
        game.RunUntil(() => !UIController.IsOpen(ViewId.RevivalView));

        // A full ring lasts ten seconds, so a ring at 0.6 has to run for 6 more.
        Assert.Equal(10 * left, game.Host.Time - resumed, 0.3);
        game.WaitFor(ViewId.HomeView);
        Assert.Single(DataBase.Battle.GetAllHistoryRecord());
    }

    [Fact]
    public void A_revival_in_the_last_instant_is_not_given_up_while_the_view_closes()
    {
        using var game = Lose();
        var ring = game.WaitFor<RevivalView>().timeSliderImage;

        // Leaves about 0.12 seconds on the ring, less than the view needs to close. The extra
        // second after the revival would expose a count-down that went on running.
        game.RunUntil(() => ring.FillAmount < 0.012f);
        game.Tap(Continue).PlayOnAfter<RevivalView>().Advance(1);

        Assert.Equal((2, false), (game.Normal.hp, UIController.IsOpen(ViewId.HomeView)));
    }

    [Fact]
    public void Coins_that_have_gone_since_the_offer_revive_nobody()
    {
        using var game = Lose();
        // The offer is already open when the coins go, so the balance has to be checked again on
        // the tap.
        Coins = 1;

        game.Tap(Continue).Advance(0.5);

        Assert.Equal((1, true, true), (Coins, game.Normal.IsLost, UIController.IsOpen(ViewId.RevivalView)));
    }

    [Fact]
    public void A_lost_level_is_replayed_for_nothing_or_given_up_as_one_loss()
    {
        using var game = Lose();
        var coins = Coins;

        game.Tap("Kit_Replay").PlayOnAfter<RevivalView>();
        Assert.Equal((coins, 1), (Coins, game.Normal.hp));
        // Waiting 11 seconds outlasts the count-down of ten, so one that still ran after giving up
        // would record a second loss.
        game.Miss().Tap("Revival_GiveUp").WaitFor(ViewId.HomeView).Advance(11);

        Assert.Single(DataBase.Battle.GetAllHistoryRecord());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_revival_whose_undo_cannot_run_is_shown_disabled_and_leaves_giving_up_and_replaying(bool byAdvert)
    {
        using var game = EnterWithOneBallLeft(byAdvert);
        // Clears the flag on the event of losing, so that the button is disabled from the start
        // rather than greyed later.
        EventBus.Subscribe(EventTags.BattleNormalLose, RefuseUndo);
        var sounds = 0;
        EventBus.Subscribe(EventTags.Audio_BtnClick, () => sounds++);

        var view = game.Miss().WaitFor<RevivalView>();
        // Picks the button by name and by being active, so that a hidden one of the same name does
        // not count.
        var button = view.Descendants().OfType<KitButton>().Single(button => button.Name == Continue && button.Active);
        // Taps by position, since the disabled button does not count as tappable; neither a click
        // sound nor a payment may follow.
        game.TapAt(button.ScreenBounds.Centre);
        game.Advance(1);

        Assert.Equal((false, false, 0), (button.Enabled, game.CanTap(Continue), sounds));
        Assert.Equal((Price, true), (Coins, UIController.IsOpen(ViewId.RevivalView)));
        Assert.Null(game.Find<AdvertCard>());
        Assert.True(game.CanTap("Revival_GiveUp") && game.CanTap("Kit_Replay"));
        game.Tap("Kit_Replay").PlayOnAfter<RevivalView>();
        Assert.Equal((Price, 1), (Coins, game.Normal.hp));
    }

    [Fact]
    public void A_continue_button_turns_grey_when_the_undo_is_refused_while_the_offer_stands()
    {
        using var game = EnterWithOneBallLeft(byAdvert: false).Miss();
        game.WaitFor(ViewId.RevivalView);
        Assert.True(game.CanTap(Continue));

        RefuseUndo();
        // The view has to notice the refusal by itself while open, so it gets a few frames.
        game.Advance(0.1);
        Assert.False(game.CanTap(Continue));
        game.Tap("Revival_GiveUp").WaitFor(ViewId.HomeView);

        Assert.Equal((Price, null), (Coins, BattleFactory.currentBattle));
    }

    [Fact]
    public void An_undo_refused_while_the_advert_shows_gives_the_battle_up_and_never_leaves_the_table_frozen()
    {
        using var game = EnterWithOneBallLeft(byAdvert: true).Miss();

        game.Tap(Continue).WaitFor<AdvertCard>();
        // The player has already chosen the advert, so there is no offer to go back to: when the
        // undo turns out to be impossible, the battle must end at home.
        RefuseUndo();

        game.WaitFor(ViewId.HomeView);
        Assert.Null(BattleFactory.currentBattle);
    }

    /// <summary>With one ball left, a revival gives one heart and takes the losing shot back.</summary>
    private static Player EnterWithOneBallLeft(bool byAdvert)
    {
        // The single heart makes the next miss lose the battle. Coins and the game count are set
        // before that miss, because the offer that follows is chosen from them.
        var game = Player.Launch().Enter(LevelOf(1) with { hp = 1 });
        (Coins, GlobalVariate.GameTimesOfThisStartUp) = (Price, byAdvert ? 1 : 0);
        return game;
    }

    private static void RefuseUndo() => RollBackSystem.INSTANCE.data.HasShotToUndo = false;

    /// <summary>
    /// Returns with the revival offer open and its count-down running; with winsSoFar above 0 the
    /// offer is an advert instead of coins.
    /// </summary>
    private static Player Lose(int winsSoFar = 0)
    {
        var game = Player.Launch().Enter(LevelOf(1, 2) with { hp = 1 });
        GlobalVariate.GameTimesOfThisStartUp = winsSoFar;
        return game.Miss().WaitFor(ViewId.RevivalView);
    }
}
