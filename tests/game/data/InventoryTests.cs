/*
 * Checks how coins, props and chest contents change, together with the events and warnings that go
 * with each change. Each test starts a DataRig of its own, and any config it replaces is packaged
 * before Start. It then acts through the static DataBase, ChestConfigAccessor or CommonUtil and
 * reads the result back from the same tables. Listeners are attached after Start, so only what the
 * test itself does is heard.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Data;

/// <summary>Coins, props and what fills the chests.</summary>
public sealed class InventoryTests
{
    [Fact]
    public void OnlyARealChangeOfCoinsIsMadeAndAnnounced()
    {
        using var rig = new DataRig().Start();
        var heard = rig.Hear(EventTags.UICoinChange, EventTags.UIItemCountChange);
        var (items, coins) = (DataBase.Item, Config.GetDefConfModel().DefaultGold);

        // Spending one coin too many is refused, while spending or adding zero changes nothing and
        // announces nothing.
        Assert.False(items.DecreaseCoin(coins + 1));
        Assert.True(items.DecreaseCoin(0));
        items.IncreaseCoin(0);
        // This hands the table its own stack of coins, which must not double it.
        items.IncreaseItem(items.GetItemData(ItemType.COIN, 0));
        Assert.Equal((coins, 0), (items.GetCoinCount(), heard.Count));

        // Spending the last coin removes the stack, so the lookup gives null and not a stack of
        // zero.
        Assert.True(items.DecreaseCoin(coins));
        Assert.Null(items.GetItemData(ItemType.COIN, 0));
        Assert.Equal([EventTags.UICoinChange, EventTags.UIItemCountChange], heard);
    }

    [Fact]
    public void ANegativeAmountIsRefusedByEveryOperationAndChangesNothing()
    {
        using var rig = new DataRig().Start();
        var items = DataBase.Item;
        // Gives the prop a stack, so that the negative decreases below have something they could
        // wrongly change.
        items.InCreaseProp(2, 3);
        var coins = items.GetItemData(ItemType.COIN, 0)!;
        // The calls are wrapped so that none runs before the stacks are noted and the listener is
        // attached.
        Func<bool>[] changes =
        [
            () => items.DecreaseCoin(-50), () => items.IncreaseCoin(-1000), () => items.IncreaseEnergy(-1),
            () => items.DecreaseEnergy(-1), () => items.InCreaseProp(2, -1), () => items.DecreaseProp(2, -1),
            () => items.DecreaseProp(PropType.HAND, -1), () => items.DecreaseItem(coins, -1),
            () => items.DecreaseItem(coins.uuid!, -1), () => items.IncreaseItem(ItemType.COIN, 0, -1),
            () => items.IncreaseItem(items.CreateItemData(ItemType.COIN, 0, -7)),
        ];
        var before = Stacks();
        var heard = rig.Hear(EventTags.UIItemCountChange);

        Assert.All(changes, change => Assert.False(change()));
        Assert.Equal(before, Stacks());
        Assert.Empty(heard);
        // One warning for each call shows that none was refused silently or reported twice.
        var refusals = rig.Warnings.Count(line => line.StartsWith("ItemTable: refused", StringComparison.Ordinal));
        Assert.Equal(changes.Length, refusals);

        string Stacks()
        {
            var all = new List<string>();
            items.IterateItemList(stack => all.Add(stack.ToString()));
            return string.Join(';', all);
        }
    }

    [Fact]
    public void ACountThatWouldPassTheLargestNumberStopsThere()
    {
        using var rig = new DataRig().Start();
        DataBase.Item.IncreaseCoin(int.MaxValue);
        // The second call starts from the largest number, where a plain sum would wrap round to
        // -2.
        DataBase.Item.IncreaseCoin(int.MaxValue);

        Assert.Equal(int.MaxValue, DataBase.Item.GetCoinCount());
    }

    [Fact]
    public void PropsMergeByTimeLimitAndAreTakenSoonestToExpireFirst()
    {
        using var rig = new DataRig().Start();
        var announced = new List<PropType?>();
        EventBus.Subscribe<PropConfigModel?>(EventTags.UIPropCountChange, prop => announced.Add(prop?.type));

        // The first two calls merge into 5 without a limit, and the third makes a separate stack
        // of 2, so 7 are owned. Prop 77 is announced with a null config.
        DataBase.Item.InCreaseProp(2, 4);
        DataBase.Item.InCreaseProp(2, 1);
        DataBase.Item.IncreaseItem(ItemType.PROP, 2, 2, timeLimit: 1000);
        DataBase.Item.InCreaseProp(77, 1);

        Assert.Equal([PropType.HAND, PropType.HAND, PropType.HAND, null], announced);
        // Taking 8 of 7 must fail and take nothing. Taking 3 then uses the 2 that expire and 1 of
        // the other 5, which leaves 4 with the time limit of -1.
        Assert.False(DataBase.Item.DecreaseProp(PropType.HAND, 8));
        Assert.True(DataBase.Item.DecreaseProp(PropType.HAND, 3));
        Assert.True(DataBase.Item.GetOwnPropList(PropType.HAND) is [{ count: 4, timeLimit: -1 }]);
    }

    [Fact]
    public void AChestFillsToItsFirstTargetAndThenToItsUsualOne()
    {
        using var rig = new DataRig().Package("ChestOpenConfig", """
            [{"id":1,"ChestType":-1,"TargetAmount":6,"ChestList":""},
             {"id":2,"ChestType":1,"TargetAmount":9,"ChestList":""}]
            """).Start();

        // The row of type -1 sets the first target, 6, so 10 stops there. The 4 left over are
        // lost: after opening, 8 gives 8, where a carried 4 would have reached 9. The last call
        // would make 16 and stops at the usual target, 9.
        Assert.Equal(6, DataBase.ChestBox.AddProgress(ChestType.NORMAL, 10));
        Assert.Equal(1, DataBase.ChestBox.OpenChestBox(ChestType.NORMAL));
        Assert.Equal(8, DataBase.ChestBox.AddProgress(ChestType.NORMAL, 8));
        Assert.Equal(9, DataBase.ChestBox.AddProgress(ChestType.NORMAL, 8));
    }

    [Fact]
    public void AChestSkipsTheSlotsThatDrawNothing()
    {
        // A rate of zero is never drawn, so the outcome does not depend on chance. S has four
        // slots: the first and last give A, the second has only a zero rate, and the third names
        // an item without a config, which logs the one warning.
        using var rig = new DataRig()
            .Package("ChestOpenConfig", """[{"ChestType":1,"ChestList":"[{name:'never',rate:0},{name:'S',rate:5}]"}]""")
            .Package("ChestTypeConfig", """
                [{"name":"S",
                  "ItemRate":"[[{name:'A',rate:1}],[{name:'A',rate:0}],[{name:'?',rate:1}],[{name:'A',rate:1}]]"}]
                """)
            .Package("ChestItemConfig", """
                [{"name":"A","AmountRate":"[{itemrate:1,ItemCount:[{count:30,rate:1}]}]"}]
                """)
            .Start();
        // The packaged ChestOpenConfig has only a row of type 1, so asking for LEGEND_FIRST logs
        // this error and gives an empty list.
        rig.ExpectError("openConfig is null with type = LEGEND_FIRST");

        var items = ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(ChestConfigType.NORMAL);

        Assert.Equal(2, items.Count);
        Assert.All(items, item => Assert.Equal((ItemType.COIN, -1, 30), (item.type, item.id, item.count)));
        Assert.Single(rig.Warnings, line => line.StartsWith("GetItemConfig Error", StringComparison.Ordinal));
        Assert.Empty(ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(ChestConfigType.LEGEND_FIRST));
    }

    [Theory]
    [InlineData(true, 499, 2, 999)]
    [InlineData(true, 500, 0, 500)]
    [InlineData(true, 499, 3, 499)]
    [InlineData(false, 499, 0, 499)]
    public void AFailedAdvertPaysOnlyThePoorWithinTheDailyCap(bool offered, int coins, int takenToday, int expected)
    {
        using var rig = new DataRig().Package("Default_RemoteConfig", $$"""[{"DefaultGold":{{coins}}}]""").Start();
        // Each call counts one failed advert reward for today, which brings the count to where the
        // case starts.
        for (var i = 0; i < takenToday; i++) DataBase.Common.UpdateTodayAdFailedTimes(reset: false);

        CommonUtil.AdFailReward(offered);

        // The reward is 500 coins, so 499 becomes 999. Owning 500, having taken 3 today, or not
        // being offered the reward leaves the coins alone.
        Assert.Equal(expected, DataBase.Item.GetCoinCount());
        Assert.Equal(takenToday + (expected > coins ? 1 : 0), DataBase.Common.TodayAdFailedRewardCount);
    }
}
