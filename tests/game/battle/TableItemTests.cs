/*
 * Checks items that lie at pockets or on the cloth: what they pay, what an undo does to the
 * payment and when the level brings them. Items get there in three ways: a test places one at a
 * ball's pocket, the level row filled through WithItems brings them, or the map lists coins on the
 * cloth. Potting the ball at that pocket, or rolling over the coin, then triggers the reward.
 * Rewards take time to land, so most checks first let the effects end.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using static Marvolen.Tests.Game.Battle.PracticeTable;

namespace Marvolen.Tests.Game.Battle;

public sealed class TableItemTests
{
    /// <summary>
    /// Throws if more than one item lies on the table, so each check also proves that there is at
    /// most one.
    /// </summary>
    private static PoolItemType ItemOnTable =>
        PoolItemSystem.INSTANCE.itemList.SingleOrDefault()?.type ?? PoolItemType.NONE;

    [Theory]
    [InlineData(PoolItemType.HP)]
    [InlineData(PoolItemType.HAND)]
    [InlineData(PoolItemType.AIM_LINE)]
    [InlineData(PoolItemType.FREE_BALL)]
    [InlineData(PoolItemType.EXTENDSION_LINE)]
    [InlineData(PoolItemType.COIN)]
    [InlineData(PoolItemType.ROLL_BACK)]
    public void AnItemPaysItsOwnRewardAndNoOther_AndAnUndoTakesItBack(PoolItemType type)
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3, 4));
        var coins = table.Coins;
        // Both baselines are read before the pot, as the rewards change them.
        var extended = BattleAimLineData.InForce.Times(Config.GetDefConfModel().ExtendAimLine);
        // Reads every possible gain afresh on each call, so a reward that also sets off another
        // one shows up as a second entry.
        PoolItemType[] Gains() =>
        [
            .. new Dictionary<PoolItemType, bool>
            {
                // The map starts with 5 hit points and a potted target costs none, so any other
                // number comes from the item.
                [PoolItemType.HP] = table.Normal.hp != 5 || table.Normal.hpByDynamicReward != 0,
                [PoolItemType.HAND] = table.Normal.propBallCount != 0,
                [PoolItemType.AIM_LINE] = BattleAimLineData.InForce == new BattleAimLineData(5, 10, 3),
                [PoolItemType.FREE_BALL] = table.Cue.moveAble,
                [PoolItemType.EXTENDSION_LINE] = BattleAimLineData.InForce == extended,
                [PoolItemType.COIN] = table.Coins != coins,
                [PoolItemType.ROLL_BACK] = table.Undo.GetRollBackCount() != 0,
            }.Where(gain => gain.Value).Select(gain => gain.Key),
        ];

        table.PlaceItem(type, ballId: 1);
        table.Pot(1);
        table.LetEffectsEnd();
        Assert.Equal([type], Gains());
        Assert.Equal(PoolItemType.NONE, ItemOnTable);

        table.TakeBack();
        // TakeBack adds one charge and spends one, so the charge won from a ROLL_BACK item is
        // still there: 1 + 1 - 1 = 1. That item is not put back, since it would pay again; every
        // other reward is withdrawn and its item returns.
        Assert.Equal(type == PoolItemType.ROLL_BACK ? [type] : [], Gains());
        Assert.Equal(type == PoolItemType.ROLL_BACK ? PoolItemType.NONE : type, ItemOnTable);
        Assert.Equal([1, 2, 3, 4], table.IdsLeft);
    }

    [Fact]
    public void AnUndoWaitsForCoinsThatAreStillFlying()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));
        // Empties the purse, so that any coin landing later is plain to see.
        Tavrino.DB.DataBase.Item.DecreaseCoin(table.Coins);
        table.PlaceItem(PoolItemType.COIN, ballId: 1);

        table.Pot(1);
        // Right after the pot the coins are still on their way. If they landed after the undo, the
        // last check would find more than 0.
        Assert.Equal(0, table.Coins);
        table.TakeBack();
        table.LetEffectsEnd();

        Assert.Equal(0, table.Coins);
    }

    [Fact]
    public void AHandThatLiftsTheLastBallWinsOnce()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));
        var wins = table.Heard<BattleNormalBase>(EventTags.BattleNormalWin);
        // Ball 1 drops and its item lifts ball 2, so the shot and the hand both come upon an empty
        // table, but only one win may be announced.
        table.PlaceItem(PoolItemType.HAND, ballId: 1);

        table.Pot(1);

        Assert.Single(wins);
        Assert.Equal(BattleState.Finished, table.Battle.State);
    }

    [Fact]
    public void EachOccasionBringsItsItem_TheMostPressingFirst()
    {
        using var table = new PracticeTable();
        table.Start(WithItems(MapOf(1, 2, 3, 4) with { hp = 8 }, row =>
        {
            (row.GiftProp, row.MissProp) = ([(int)PoolItemType.HAND], [(int)PoolItemType.AIM_LINE]);
            (row.SuccProp, row.LastBallProp) = ([(int)PoolItemType.ROLL_BACK], [(int)PoolItemType.COIN]);
            (row.HpMin, row.ComboMissTime, row.ComboSuccTime) = (1, 2, 1);
        }));
        // The gift is there from the start, at the pocket that the battle finds easiest.
        Assert.Equal(table.Normal.GetTheEasyPocketId(), PoolItemSystem.INSTANCE.itemList[0].pocketId);
        List<PoolItemType> items = [ItemOnTable];
        void Play(Action shot)
        {
            // Removes the previous item, so that the shot cannot win it and change hit points or
            // balls, and so that what is read afterwards was brought by this shot.
            PoolItemSystem.INSTANCE.ClearPoolItem();
            shot();
            items.Add(ItemOnTable);
        }

        Play(() => table.Pot(1));
        for (var miss = 0; miss < 7; miss++) Play(table.Miss);
        Play(() => table.Pot(2));
        Play(() => table.Pot(3));

        // HAND is the gift and ROLL_BACK follows the first pot. The seven misses take hit points
        // from 8 to 1; the second and fourth bring AIM_LINE, the sixth nothing, and the seventh
        // reaches HpMin and brings HP. The next pot still brings HP, not ROLL_BACK, and the last
        // pot leaves one ball, where COIN comes before HP.
        Assert.Equal(
            "HAND ROLL_BACK NONE AIM_LINE NONE AIM_LINE NONE NONE HP HP COIN",
            string.Join(' ', items));
    }

    /// <summary>
    /// An empty list lets any ball collect the coin, 0 names the cue ball, and 1 shuts the cue ball
    /// out. The border mask does not react to a ball at all.
    /// </summary>
    [Theory]
    [InlineData(BodyLayer.MaskBallOnly, new int[0], 7)]
    [InlineData(BodyLayer.MaskBallOnly, new[] { 0 }, 7)]
    [InlineData(BodyLayer.MaskBallOnly, new[] { 1 }, 0)]
    [InlineData(BodyLayer.MaskBorderOnly, new int[0], 0)]
    public void ACoinOnTheClothPaysAMatchingBallOnce_AndStaysPaid(int mask, int[] balls, int paid)
    {
        using var table = new PracticeTable();
        // Lies in the path of Miss, which sends the cue ball from y = -4 straight up the table.
        var coin = new PoolCoinItemInfo { pos = new(0, -2.8f, 0), coin = 7, crashLayer = mask };
        coin.crashBallList.AddRange(balls);
        table.Start(MapOf(1, 2) with { poolCoinItemList = [coin] });
        var before = table.Coins;

        table.Miss();
        // The undo brings the cue ball back but not the coin, so the second miss pays nothing
        // more: the total is 7, not 14 or 0.
        table.TakeBack();
        table.Miss();

        Assert.Equal(before + paid, table.Coins);
    }
}
