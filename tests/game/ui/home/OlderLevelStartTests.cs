/*
 * Opens the start pop-ups directly with view models, since no map node leads to them, and follows
 * each to its battle or its closing. The player begins at level 11 with 500 coins, so fees show as
 * a difference from 500. Props chosen for a battle gather in the static
 * PropSystem.levelStartUseList, which the pop-ups fill with gifts and must clear of them again
 * when no battle starts.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Home;
using static Marvolen.Tests.Game.UI.Home.MetaGame;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>The start pop-ups that no node of the map opens.</summary>
public sealed class OlderLevelStartTests
{
    /// <summary>The offer of a heart, an extension line and an aim line, the last as a gift.</summary>
    private const int OfferWithGift = 5;

    [Fact]
    public void TheCardPopUpStartsItsBattleForNothingWithTheGiftAndTheCardWonByAdvert()
    {
        using var game = AtLevel11();
        var view = OpenCards(game, OfferWithGift);

        // The first advert is skipped and earns nothing; the second is watched until the card at
        // index 1 has its reward.
        game.TapAndSkipAdvert("Kit_Free").Tap("Kit_Free").RunUntil(() => view.CardList[1]._getReward);
        game.Tap("Play");
        Assert.True(UIController.IsOpen(ViewId.LevelStartPopView), "The pop-up is deaf while a card turns.");

        game.Advance(1);
        game.DoubleTap("Play").WaitFor(ViewId.BattlePanel);
        Assert.Equal((500, 7), (Coins, DataBase.Battle.CurrentPlayLevelIndex));
        // The report lists the active props, then those from adverts, then the button. The gift
        // AIM_LINE stands only in the first list, as no advert paid for it.
        Assert.Equal("{EXTENDSION_LINE,AIM_LINE,} {EXTENDSION_LINE,} go_battle", game.LastStartReport());
        Assert.Equal([PropType.AIM_LINE, PropType.EXTENDSION_LINE], PropSystem.levelStartUseList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTakesAGiftBackUnlessThePlayerHadItBefore(bool hadIt)
    {
        using var game = AtLevel11();
        if (hadIt) PropSystem.AddPropToLevelStart(PropType.AIM_LINE);

        OpenCards(game, OfferWithGift);
        // Holds in both cases: a gift that the player already had is not listed twice.
        Assert.Equal([PropType.AIM_LINE], PropSystem.levelStartUseList);

        game.Tap("Close").WaitUntilGone<LevelStartPopView>();
        Assert.Equal(hadIt, PropSystem.CheckLevelStartHadProp(PropType.AIM_LINE));
    }

    [Fact]
    public void WithoutAnOfferTheCardsAreLockedAndASecondCardPopUpClosesItself()
    {
        using var game = AtLevel11();
        // No offer is found for 404, so the cards stay without a prop and a tap only brings the
        // locked message.
        var view = OpenCards(game, propConfigId: 404);

        game.Tap("Locked card").RunUntil(() => game.Sees("PropIsLock"));
        Assert.All(view.CardList, card => Assert.Equal(PropType.NONE, card._propType));

        OpenBossCards(game).WaitUntilGone<BossLevelStartPopView>();
        // The static OPEN_VIEW must still name the first pop-up after the second has closed
        // itself, or the first would lose its place.
        Assert.Same(view, PropCardViewBase.OPEN_VIEW);
    }

    [Fact]
    public void TheBossCardPopUpStartsNoBattleAndTakesItsGiftBack()
    {
        using var game = AtLevel11();
        // Waits for the gift to be given first; otherwise the empty list below would prove
        // nothing.
        OpenBossCards(game).RunUntil(() => PropSystem.CheckLevelStartHadProp(PropType.AIM_LINE));

        game.Tap("Play").Advance(2);

        Assert.Equal([ViewId.HomeView], UIController.Instance.OpenViews);
        Assert.Empty(PropSystem.levelStartUseList);
        Assert.Equal(500, Coins);
    }

    [Theory]
    [InlineData(ViewId.LevelStartPopViewV2, BattleType.Normal, "LevelStartPopView Level_10")]
    [InlineData(ViewId.BossLevelStartPopViewV2, BattleType.Boss, "BossLevelStartPopView Boss_10")]
    public void TheSecondDesignChargesItsFeeAndItsOfferOnce(ViewId view, BattleType type, string click)
    {
        using var game = AtLevel11();
        var (level, map) = game.LevelAt(10, type);

        game.Open(view, new LevelStartV2ViewModel { levelModel = level, mapInfo = map });
        game.DoubleTap("Buy").DoubleTap("Play").WaitFor(ViewId.BattlePanel);

        // Both buttons are tapped twice, yet the price of the offer and the level's fee each leave
        // the 500 coins once, and each button reports a single click.
        Assert.Equal(500 - Tuning.ExtendAimLineCost - level.Fee, Coins);
        Assert.Equal([click], game.Clicks("startpop_get_prop_bycoin_button"));
        Assert.Equal([click], game.Clicks("go_battle_button"));
    }

    [Theory]
    [InlineData(false, "Shots: 6")]
    [InlineData(true, "Time: 01:30")]
    public void TheRewardPopUpShowsItsLimitAndStartsTheCoinBattle(bool isTimed, string limit)
    {
        using var game = AtLevel11();
        // The with expression makes a changed copy, so the map that the game holds keeps its own
        // limits. The shot limit is on in both cases; when the time limit is on as well, the time
        // is the one shown, 90 seconds as 01:30.
        var map = game.LevelAt(5, BattleType.Reward).Map
            with
        { shootLimitEnabled = true, shootLimit = 6, timeLimitEnabled = isTimed, timeLimit = 90 };

        game.Open(ViewId.RwLevelStartPopView, new RwLevelStartViewModel { mapInfo = map });
        Assert.True(game.Sees(limit));

        game.DoubleTap("Play").WaitFor(ViewId.RewardBattlePanel);
        Assert.IsType<BattleRewardGold>(game.Battle);
        Assert.Equal(["RwLevelStartPopView Reward_5"], game.Clicks("go_battle_button"));
    }

    private static Player AtLevel11() => Player.Launch().SkipToLevel(11).WithCoins(500).GoHome().ReachMap();

    private static LevelStartPopView OpenCards(Player game, int propConfigId)
    {
        var (level, map) = game.LevelAt(7);
        // The offer must be set on the level before the pop-up opens with it.
        level.PropConfigId = propConfigId;
        game.Open(ViewId.LevelStartPopView, new LevelStartViewModel { levelModel = level, mapInfo = map });
        return game.WaitFor<LevelStartPopView>();
    }

    /// <summary>
    /// Sets the offer on the boss record of level 10 and opens the pop-up with that record alone,
    /// without a map.
    /// </summary>
    private static Player OpenBossCards(Player game)
    {
        var boss = game.LevelAt(10, BattleType.Boss).Record;
        boss.PropConfigId = OfferWithGift;
        return game.Open(ViewId.BossLevelStartPopView, new BossLevelStartViewModel { levelModel = boss });
    }
}
