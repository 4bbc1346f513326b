/*
 * Checks the battle's props from purchase to effect, along with the items that lie at pockets and
 * the coin counter. Tests set the balance, stock or purchase count directly, then act through the
 * prop bar and its pop-ups and compare stock, balance and battle state. Coins, PropSystem,
 * GlobalVariate and the configuration are shared statics, so they are set only once a Player is
 * running. Effects are read from the battle itself as well as from the bar, since a shining icon
 * alone would not prove that a prop worked.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Battle;
using Tavrino.Variate;
using static Marvolen.Tests.Game.UI.Battle.BattleSteps;

namespace Marvolen.Tests.Game.UI.Battle;

public class PropBarTests
{
    [Theory]
    [InlineData(PropType.HAND)]
    [InlineData(PropType.AIM_LINE)]
    [InlineData(PropType.FREE_BALL)]
    public void Of_two_props_bought_one_is_used_at_once_and_the_other_later_from_the_stock(PropType type)
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2, 3));
        // Exactly the price of two, so a balance of 0 with one left in stock proves that two were
        // paid for and one was used.
        Coins = 2 * PriceOf(type);
        // HAND takes a ball off the table and is done, so its icon does not stay lit; the other
        // two remain in force until the shot.
        var lasts = type != PropType.HAND;
        // Only HAND depends on the number of uses: of three balls, two remain after the first and
        // one after the second. The others are simply in force or not.
        bool HasWorked(int times) => type switch
        {
            PropType.HAND => game.Normal.ballLeft.Count == 3 - times,
            PropType.AIM_LINE => ShotPredictSystem.predictMode == PredictMode.RealSimulate,
            _ => game.Battle.physicScene.cueController.moveAble,
        };

        game.TapProp(type).Tap("add").Tap("add").Tap("PropShop_Buy").PlayOnAfter<PropBuyView>();
        Assert.Equal(
            (0, 1, true, lasts),
            (Coins, DataBase.Item.GetPropCount(type), HasWorked(1), game.PropItem(type).IsShining));
        // The level's consumption counts Fee besides the props.
        Assert.Equal(Fee + 2 * PriceOf(type), GlobalVariate.CurrentLevelTotalConsume);

        // A miss pots nothing, so it ends the lasting effects without changing the ball count that
        // HAND is judged by.
        game.Miss();
        Assert.Equal((false, false), (HasWorked(2), game.PropItem(type).IsShining));

        game.TapProp(type).Tap("Kit_Use").PlayOnAfter<PropUseView>();
        Assert.Equal((0, true), (DataBase.Item.GetPropCount(type), HasWorked(2)));
    }

    [Fact]
    public void A_level_can_be_played_to_its_end_without_the_bar()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2));

        // With the panel gone, the miss and the win that follow must work without anything
        // listening in the bar.
        game.WaitFor<BattlePropPanel>().Destroy();

        Assert.Equal(RoundCompleteState.Win, game.Miss().ClearTable().Normal.filterData.roundCompleteState);
    }

    [Fact]
    public void A_prop_in_effect_opens_no_pop_up()
    {
        using var game = Player.Launch();
        // Queued before Enter, because the prop is applied at level start and is then already in
        // force when its icon is tapped.
        PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
        // Two in stock, one used: a spare remains, so the missing pop-up cannot be put down to an
        // empty stock.
        DataBase.Item.InCreaseProp((int)PropType.FREE_BALL, 2);
        game.Enter(LevelOf(1, 2)).TapProp(PropType.FREE_BALL).Tap("Kit_Use").PlayOnAfter<PropUseView>();

        game.TapProp(PropType.EXTENDSION_LINE).TapProp(PropType.FREE_BALL).Advance(0.3);

        Assert.True(game.Sees("IsUsing"));
        Assert.Null(game.Find<AidView>());
    }

    /// <summary>
    /// One earlier purchase adds 50 to the price and two add 60, where the cap holds.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 60)]
    public void Each_purchase_raises_the_price_up_to_a_cap_and_too_few_coins_buy_nothing(int purchases, int increase)
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2));
        var price = PriceOf(PropType.HAND);
        (Coins, GlobalVariate.PropUseTimesOfThisGame) = (3 * price, purchases);

        // Adding and then removing one returns to the smallest count, 1, at which minus is
        // disabled. Two more taps reach 3.
        var shop = game.TapProp(PropType.HAND).Tap("add").Tap("minus").WaitFor<PropBuyView>();
        Assert.False(game.CanTap("minus"));
        game.Tap("add").Tap("add");
        // The balance covers three at the base price but not at the raised one, so Buy leads to
        // the coin offer with nothing taken and the shop still open.
        Assert.Equal(
            ($"{price + increase}", "3", "3"),
            (shop.priceText.Text, shop.curBuyCountText.Text, shop.buyLimitText.Text));
        game.Tap("PropShop_Buy").WaitFor(ViewId.TimingGoldView);

        Assert.Equal(
            (3 * price, 0, true),
            (Coins, DataBase.Item.GetPropCount(PropType.HAND), UIController.IsOpen(ViewId.PropBuyView)));
    }

    [Fact]
    public void Pop_ups_with_nothing_to_sell_or_use_close_themselves()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2));
        game.ExpectError("PropBuyView error");

        game.Open(ViewId.PropBuyView, new PropBuyViewModel { propConfigId = (int)PropType.POOL_ITEM_LINE })
            .WaitUntilGone<AidView>(1);
        // Opening the shop for an item that is not sold closes it without an error; the two
        // openings below account for both errors counted at the end.
        Assert.Empty(game.Errors);
        game.Open(ViewId.PropBuyView).WaitUntilGone<AidView>(1);
        game.Open(ViewId.PropUseView, new PropUseViewModel { propType = PropType.HAND }).WaitUntilGone<AidView>(1);

        Assert.Equal(2, game.Errors.Count());
    }

    [Theory]
    [InlineData(PoolItemType.HP)]
    [InlineData(PoolItemType.HAND)]
    [InlineData(PoolItemType.AIM_LINE)]
    [InlineData(PoolItemType.FREE_BALL)]
    [InlineData(PoolItemType.EXTENDSION_LINE)]
    [InlineData(PoolItemType.COIN)]
    [InlineData(PoolItemType.ROLL_BACK)]
    public void A_table_item_is_won_by_potting_into_its_pocket(PoolItemType type)
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2, 3) with { shotOrderEnabled = true });
        // Taken before the item exists, so the changes checked below come from winning it.
        var (panel, coins, line) = (game.WaitFor<BattlePanel>(), Coins, BattleAimLineData.InForce);
        // The item only counts if PotABall sends its ball into this same pocket.
        PoolItemSystem.INSTANCE.CreateItemAtPocket(type, game.Normal.GetTheEasyPocketId());

        game.PotABall().Advance(3);

        // HAND shows 2/3 because the potted ball and the one it removes both count. AIM_LINE and
        // EXTENDSION_LINE share the last case: either must replace the aim line data in force.
        Assert.True(type switch
        {
            PoolItemType.HP => panel.hpLabel.Text == "6",
            PoolItemType.HAND => panel.ballProgressLabel.Text == "2/3",
            PoolItemType.FREE_BALL => game.PropItem(PropType.FREE_BALL).IsShining,
            PoolItemType.COIN => Coins > coins && panel.resCoinUI.countText.Text == $"{Coins}",
            PoolItemType.ROLL_BACK => RollBackSystem.INSTANCE.GetRollBackCount() == 1,
            _ => BattleAimLineData.InForce != line,
        });
        // Holds for the other items too, where both sides are 0.
        Assert.Equal(Coins - coins, panel.resCoinUI.increment);
        Assert.Equal(RoundCompleteState.Win, game.ClearTable().Normal.filterData.roundCompleteState);
    }

    [Fact]
    public void Only_coins_of_the_table_count_as_won()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2));
        var counter = game.WaitFor<DynamicCoins>();

        // Only changes flagged dynamicCoins move the counter: 40 counts, while the plain 25 and
        // 100 pass it by. The flagged 60 would bring it to -20, but it stops at 0.
        DataBase.Item.IncreaseCoin(40, dynamicCoins: true);
        DataBase.Item.DecreaseCoin(25);
        DataBase.Item.IncreaseCoin(100);
        Assert.Equal(40, counter.increment);

        DataBase.Item.DecreaseCoin(60, dynamicCoins: true);
        Assert.Equal(0, counter.increment);
    }

    /// <summary>
    /// The configured base price, without the rise that earlier purchases cause.
    /// </summary>
    private static int PriceOf(PropType type) => PropConfigAccessor.INSTANCE.GetPropSellCoin(type);
}
