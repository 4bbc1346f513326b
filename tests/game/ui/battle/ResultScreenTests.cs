/*
 * Checks what a win pays, first on RewardLadder alone and then through the result screens, adverts
 * and replays of complete games. A level pays in steps, for the first clear, for each star and for
 * potting with every shot, and a step already recorded pays nothing again. The coins arrive with
 * the stored record, before the screen is left, so tests note the balance before entering and
 * compare it after returning home. The screen tests start from AtHome and mostly play OneBall,
 * where one potting shot earns all the steps at once.
 */
using Marvolen.Companion;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Ad;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Battle;
using Tavrino.UI.Settlement;
using Tavrino.Utils;
using static Marvolen.Tests.Game.UI.Battle.ResultSteps;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>The result screens of normal and boss levels.</summary>
public class ResultScreenTests
{
    /// <summary>A first clear with three stars, in which every shot potted.</summary>
    private const int PerfectClear = 40 + 15 + 20 + 25 + 40;

    /// <summary>
    /// A normal level pays 40 for the clear, 15, 20 and 25 for the stars and 40 for all shots
    /// potted. Going from one star to three therefore pays 20 + 25, and doing worse than the record
    /// pays 0. The boss row leaves out the 40 for the clear, as that step is already on record.
    /// </summary>
    [Theory]
    [InlineData(false, 0, LevelUnlockType.None, 0, LevelUnlockType.Stars, 2, 40 + 15 + 20)]
    [InlineData(false, 0, LevelUnlockType.None, 0, LevelUnlockType.Record, 0, 40)]
    [InlineData(false, 1, LevelUnlockType.Record, 0, LevelUnlockType.Record, 0, 0)]
    [InlineData(false, 1, LevelUnlockType.Stars, 1, LevelUnlockType.Stars, 3, 20 + 25)]
    [InlineData(false, 2, LevelUnlockType.Stars, 3, LevelUnlockType.Stars, 1, 0)]
    [InlineData(false, 1, LevelUnlockType.Stars, 3, LevelUnlockType.GetAll, 3, 40)]
    [InlineData(false, 1, LevelUnlockType.GetAll, 3, LevelUnlockType.GetAll, 3, 0)]
    [InlineData(true, 1, LevelUnlockType.Record, 0, LevelUnlockType.GetAll, 5, 25 + 25 + 30 + 30 + 40 + 40)]
    public void Each_step_pays_once_and_the_replay_bonus_never_pays_less(
        bool isBoss, int wins, LevelUnlockType lastType, int lastStars, LevelUnlockType type, int stars, int coins)
    {
        using var game = Player.Launch();
        var before = new MapLevelModel(1, lastType, lastStars) { PlayTimes = wins };

        var earned = RewardLadder.Of(new MapLevelModel(1, type, stars), before, isBoss).Earned;

        Assert.Equal(coins, earned);
        // The flat replay bonus must cover even the dearest row, the boss's 190, or watching an
        // advert could be worth less than the steps themselves.
        Assert.True(earned <= Config.GetDefConfModel().ResultAdRewardGold);
    }

    [Fact]
    public void A_win_in_which_every_shot_potted_pays_the_all_combo_step_and_earns_the_crown_once()
    {
        const int AllCombo = 40, ThirdStar = 25;
        using var game = AtHome();
        // A function, so each assertion sees the record as it stands after the latest win.
        LevelUnlockType Stored() => DataBase.Battle.GetMapLevelRecordByLevelIndex(1)!.Type;

        // The miss costs the third star, and the crown.
        game.Enter(OneBall).Miss().ClearTable().Tap("Home").WaitFor(ViewId.HomeView);
        Assert.Equal((LevelUnlockType.Stars, 0, 0), (Stored(), DataBase.User.Crowns, ChestCrowns));

        var before = Coins;
        // The first win already paid for the clear and two stars. This one adds only 25 + 40 = 65,
        // and the third adds nothing.
        game.Enter(OneBall).ClearTable().Tap("Home").WaitFor(ViewId.HomeView);
        Assert.Equal((before + ThirdStar + AllCombo, LevelUnlockType.GetAll), (Coins, Stored()));
        Assert.Equal((1, 1), (DataBase.User.Crowns, ChestCrowns));

        before = Coins;
        game.Enter(OneBall).ClearTable().Tap("Home").WaitFor(ViewId.HomeView);
        Assert.Equal((before, LevelUnlockType.GetAll), (Coins, Stored()));
        Assert.Equal((1, 1), (DataBase.User.Crowns, ChestCrowns));
    }

    [Theory]
    [InlineData("Next", true)]
    [InlineData("Home", false)]
    public void A_win_pays_with_its_record_and_leaving_pays_nothing_more(string button, bool opensNext)
    {
        using var game = AtHome();
        var before = Coins;
        game.Enter(OneBall).ClearTable().Await(button).Wait(1);
        Assert.True(game.Sees($"+{PerfectClear}"));
        // Paid in full while the screen is still open, so leaving it has nothing left to add.
        Assert.Equal((before + PerfectClear, 3), (Coins, ChestStars));

        // Noted before the first tap, because the button may be gone by the second. The second tap
        // lands on the same spot during the departure and must neither pay nor navigate again.
        var place = game.WaitFor<SettlementView>().Find(button)!.ScreenPosition;
        game.TapAt(place);
        game.TapAt(place);
        // The long wait gives a late payment or pop-up time to appear.
        game.WaitFor(ViewId.HomeView).Wait(10);

        Assert.Equal((before + PerfectClear, 3), (Coins, ChestStars));
        Assert.Equal(opensNext, UIController.IsOpen(ViewId.LevelStartPopViewV3));
        Assert.False(UIController.IsOpen(ViewId.SettlementView));
    }

    [Fact]
    public void A_result_screen_that_fails_to_open_ends_at_home_with_the_win_paid_once()
    {
        const string Broken = "a result screen that fails";
        using var game = AtHome();
        // Replaces the screen's template with one that throws. Both resulting errors are announced
        // before the win triggers them.
        game.Host.Catalogue.RegisterTemplate(nameof(SettlementView), () => throw new InvalidDataException(Broken));
        game.ExpectError(Broken);
        game.ExpectError("SettlementView did not open");
        var before = Coins;

        // Opening level 2 from home shows that the unlock was stored although the result screen
        // never appeared.
        game.Enter(OneBall).ClearTable().WaitFor(ViewId.HomeView).Tap("Level 2").WaitFor(ViewId.LevelStartPopViewV3);

        Assert.Equal((before + PerfectClear, 3), (Coins, ChestStars));
        // One entry only: the failed screen is not built a second time.
        Assert.Single(game.Errors, line => line.Contains(Broken, StringComparison.Ordinal));
    }

    [Fact]
    public void A_boss_pays_from_its_own_table_and_coins_from_the_cloth_are_shown_but_not_doubled()
    {
        const int FiveStarClear = 40 + 25 + 25 + 30 + 30 + 40 + 40;
        using var game = AtHome().SkipToLevel(10).RecordWin(10);
        // Noted after the setup, so coins from the recorded win stay out of the sum.
        var before = Coins;

        game.Enter(OneBall with { index = 10, type = BattleType.Boss, totalStar = 5 });
        DataBase.Item.IncreaseCoin(7, dynamicCoins: true);
        // Read from the result screen rather than assumed to be 7, since play may bring in more
        // coins; the check below therefore asks for at least 7.
        var fromCloth = game.ClearTable().WaitFor(ViewId.BossSettlementView).Find<DynamicCoins>()!.increment;
        Assert.True(fromCloth >= 7);
        // The clear is worth 230 and only that is doubled: with 7 coins from the cloth the screen
        // shows 7 + 460 = 467.
        Assert.True(game.WatchAdvert().Sees($"+{fromCloth + 2 * FiveStarClear}"));
        game.Tap("Home").WaitFor(ViewId.HomeView);

        Assert.Equal((before + fromCloth + 2 * FiveStarClear, 5), (Coins, ChestStars));
    }

    [Fact]
    public void The_advert_doubles_a_first_clear_and_pays_a_flat_bonus_on_a_replay()
    {
        using var game = AtHome();
        var before = Coins;

        game.Enter(OneBall).ClearTable().WatchAdvert();
        Assert.True(game.Sees($"+{2 * PerfectClear}"));
        Assert.False(game.Sees("Advert"));

        game.Tap("Replay").WaitUntilGone<SettlementView>();
        // The finished battle stays in place until the replay has replaced it. Without this wait
        // ClearTable could act on the old one.
        game.RunUntil(() => game.Battle.State != BattleState.Finished);
        Assert.Equal(before + 2 * PerfectClear - Fee, Coins);

        // A replay that improves nothing earns 0, and the advert then offers the flat 200 instead
        // of a doubling. The stars in the chest stay at 3.
        game.ClearTable().Await("+ 200");
        Assert.True(game.Sees("+0"));
        game.WatchAdvert().Tap("Home").WaitFor(ViewId.HomeView);
        Assert.Equal((before + 2 * PerfectClear - Fee + 200, 3), (Coins, ChestStars));
    }

    [Fact]
    public void The_replay_advert_never_pays_less_than_the_steps_it_replaces()
    {
        const int ThirdStarAndAllCombo = 25 + 40;
        using var game = AtHome();
        // Sets the bonus far below the 65 that this replay earns. The larger amount has to win:
        // the total is 65, neither 10 nor the sum of 75.
        Config.GetDefConfModel().ResultAdRewardGold = 10;
        game.Enter(OneBall).Miss().ClearTable().Tap("Home").WaitFor(ViewId.HomeView);
        var before = Coins;

        game.Enter(OneBall).ClearTable().WatchAdvert();
        Assert.True(game.Sees($"+{ThirdStarAndAllCombo}"));
        game.Tap("Home").WaitFor(ViewId.HomeView);

        Assert.Equal(before + ThirdStarAndAllCombo, Coins);
    }

    [Fact]
    public void A_refused_replay_and_an_advert_closed_early_leave_the_screen_as_it_was()
    {
        using var game = AtHome().Enter(OneBall).ClearTable().WaitFor(ViewId.SettlementView);
        // One coin cannot pay for a replay, which forces the refusal that Close then dismisses.
        DataBase.Item.DecreaseCoin(Coins - 1, dynamicCoins: false);

        game.Tap("Replay").Tap("Close");
        // Closing early must bring the button back. The final balance of 1 shows that neither
        // attempt charged or paid anything.
        game.Tap("Advert").Tap(AdvertCard.CloseButtonName).Await("Advert");
        game.Tap("Home").WaitFor(ViewId.HomeView);

        Assert.Equal(1, Coins);
    }

    [Fact]
    public void A_due_interstitial_shows_on_the_way_home_and_then_starts_its_count_anew()
    {
        const string Place = AdPlace.INTER_AD_BATTLE_RESULT;
        using var game = AtHome();
        while (!DataBase.Ad.ShowIntervalAdOrNot(Place)) DataBase.Ad.AddAdPlaceRequireRecord(Place);
        // Counts the interstitials asked for, which tells one that was shown from one that was
        // merely due.
        int Requested() => DataBase.Ad.GetAdTypeRequireCount(AdType.INTER);
        var before = Requested();

        // Tapping the close button succeeds only if the advert is really on screen. The second
        // trip home has none to close, and the count stays where it was.
        game.Enter(OneBall).ClearTable().Tap("Home").WaitFor(ViewId.HomeView).Tap(AdvertCard.CloseButtonName).Wait(1);
        Assert.Equal(before + 1, Requested());
        game.Enter(OneBall).ClearTable().Tap("Home").WaitFor(ViewId.HomeView).Wait(1);

        Assert.False(DataBase.Ad.ShowIntervalAdOrNot(Place));
        Assert.Equal(before + 1, Requested());
    }

    [Fact]
    public void A_failed_advert_compensates_and_can_be_tried_again()
    {
        using var game = AtHome();
        var before = Coins;
        // Set before the level is played, so the failing supply is in place when the button is
        // tapped.
        game.Companion.Adverts.Supply = AdvertSupply.Failing;

        game.Enter(OneBall).ClearTable().WaitFor(ViewId.SettlementView);
        // Takes the win's coins away again, bringing the balance back to its starting value so
        // that the compensation shows on its own.
        DataBase.Item.DecreaseCoin(PerfectClear, dynamicCoins: false);
        game.Tap("Advert").WaitFor(ViewId.AdFailPop);

        Assert.Equal(before + CommonUtil.AdFailCoins, Coins);
        // A failed attempt does not use up the offer.
        Assert.True(game.Sees("Advert"));
    }
}
