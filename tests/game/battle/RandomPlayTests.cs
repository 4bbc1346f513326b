/*
 * Lets CsCheck draw seeds and plays one battle per seed, in which map options, props, items and
 * shots all come from that seed. Each turn prepares a shot, may spend a prop, shoots, and then
 * revives a lost battle, takes the shot back or simply goes on. Two accounts, one from before the
 * prop and one from just before the shot, are what an undo is checked against. Effects are left to
 * end before the next turn, so that its accounts hold settled values.
 */
using CsCheck;
using Tavrino.ConfigModels;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Battle;
using Tavrino.Shell;
using static Marvolen.Tests.Game.Battle.PracticeTable;

namespace Marvolen.Tests.Game.Battle;

/// <summary>Random mixes of shots, props, items, undos and revivals, held against an account of the table.</summary>
public sealed class RandomPlayTests
{
    /// <summary>
    /// Serves as the limit on turns and as the number of each prop added to the stock. A turn
    /// spends at most one prop, so these last for the whole battle.
    /// </summary>
    private const int Turns = 14;

    private static readonly PropType[] Stocked = [PropType.HP, PropType.HAND, PropType.AIM_LINE, PropType.FREE_BALL];
    /// <summary>
    /// NONE is left out so that Prepare puts a real item at the pocket every time.
    /// </summary>
    private static readonly PoolItemType[] Items = [.. Enum.GetValues<PoolItemType>().Except([PoolItemType.NONE])];

    /// <summary>
    /// One thread only, because the battles share static state such as DataBase, PropSystem and
    /// PoolItemSystem.INSTANCE.
    /// </summary>
    [Fact]
    public void EveryUndoRestoresTheShotsStart_AndTheBattleGoesOn() => Gen.Int.Sample(Play, iter: 30, threads: 1);

    private static void Play(int seed)
    {
        using var table = new PracticeTable(seed);
        // Everything random is drawn from here in a fixed order, so a seed replays its battle. An
        // added or moved draw changes what known seeds play.
        var dice = new Random(seed);
        var mode = dice.GetItems([BattleMode.TargetBall, BattleMode.Ball8], 1)[0];
        var calls = dice.GetItems(Enum.GetValues<CallPocketType>(), 1)[0];
        // Six balls fill all six pockets, with 8 between numbers below and above it, so that both
        // groups and the eight are there when the mode is Ball8.
        var map = MapOf(1, 2, 8, 3, 9, 10) with { battleMode = mode, callPocketType = calls };
        table.Start(map with { shotOrderEnabled = dice.Next(4) == 0 });
        foreach (var type in Stocked) DataBase.Item.InCreaseProp((int)type, Turns);

        for (var turn = 0; turn < Turns && table.Battle.State != BattleState.Finished; turn++) PlayTurn(table, dice);
    }

    private static void PlayTurn(PracticeTable table, Random dice)
    {
        // The shot is chosen before the prop is spent, so a hand may lift the very ball it was
        // aimed at. Prepare also changes the items on the table and must come before both
        // accounts.
        var shot = Prepare(table, dice);
        // An undo also returns the prop spent before the shot. If HP raises 5 to 6, the undo has
        // to give 5 again and put the prop back in stock, which only this earlier account can
        // show.
        var beforeProps = Account.Of(table);
        if (dice.Next(2) == 0) SpendProp(table, Stocked[dice.Next(Stocked.Length)]);
        // A hand may have lifted the last ball and won, which leaves no shot to play.
        if (table.Battle.State == BattleState.Finished) return;

        var atShot = Account.Of(table);
        table.Shoot(shot);
        if (table.Normal.IsLost && table.Opened[^1] is RevivalViewModel offer)
        {
            // Rewards land first, so that the revival meets settled values.
            table.LetEffectsEnd();
            table.Revive(offer);
            // A battle that is finished after a revival must have been won; one that goes on needs
            // hit points to play with.
            Assert.True(table.Battle.State == BattleState.Finished ? !table.Normal.IsLost : table.Normal.hp > 0);
        }
        else if (dice.Next(2) == 0 && table.Undo.CheckCanRollBack())
        {
            // Sometimes at once, while rewards are still in the air.
            table.Advance(dice.Next(2) * 2);
            table.TakeBack();
            CheckRestored(table, beforeProps, atShot);
        }

        table.LetEffectsEnd();
    }

    /// <summary>Either a pot into a pocket that holds a random item, or a wild shot.</summary>
    private static ShotInfo Prepare(PracticeTable table, Random dice)
    {
        // Keeps at most one item on the table, which Account relies on: its SingleOrDefault throws
        // when there are two.
        PoolItemSystem.INSTANCE.ClearPoolItem();
        var pots = PoolPhysicsHelper.GetSolutions(
            table.Normal.GetBallsCanShootNow(), checkDirect: true, checkCushion: false);
        // With a direct pot available, three turns in four aim at it; the rest are wild.
        var aimed = pots.Count > 0 && dice.Next(4) > 0;
        // The same least solution gives the pocket here and the direction below, so the aimed ball
        // heads for the pocket with the item.
        var pocket = aimed ? pots.Min()!.ballToPocketInfo!.pocket.id : dice.Next(6);
        // A cue that cannot aim is waiting for a pocket to be called.
        if (!table.Cue.aimAble) table.CallPocket(pocket);
        PoolItemSystem.INSTANCE.CreateItemAtPocket(Items[dice.Next(Items.Length)], pocket);
        var direction = aimed ? pots.Min()!.shootDir : TableVectors.AtAngle(dice.NextSingle() * MathF.Tau);
        return new ShotInfo(direction, Vector2.Zero, 0.3f + 0.7f * dice.NextSingle());
    }

    private static void SpendProp(PracticeTable table, PropType type)
    {
        // The order matters: a prop that is refused must not be taken from the stock.
        if (PropSystem.CheckCanUse(type) == PropUseResultEnum.SUCCESS && DataBase.Item.DecreaseProp(type, 1))
            table.Use(type);
    }

    /// <summary>What the player spent comes back; combo, group and ball in hand are as the shot found them.</summary>
    private static void CheckRestored(PracticeTable table, Account beforeProps, Account atShot)
    {
        table.LetEffectsEnd();
        var now = Account.Of(table);
        Assert.Equal((beforeProps.Hp, beforeProps.Coins, beforeProps.Stock), (now.Hp, now.Coins, now.Stock));
        Assert.Equal(
            (atShot.Combo, atShot.Group, atShot.InHand, atShot.ShotId), (now.Combo, now.Group, now.InHand, now.ShotId));
        // A ROLL_BACK item is expected to be gone after the undo; any other item lies there again.
        Assert.Equal(atShot.Item?.type == PoolItemType.ROLL_BACK ? null : atShot.Item, now.Item);
        // Equal keys come first, as the next check looks up each ball of now in the earlier
        // account.
        Assert.Equal(beforeProps.Balls.Keys, now.Balls.Keys);
        Assert.All(now.Balls, ball => Assert.True(Vector3.Distance(beforeProps.Balls[ball.Key], ball.Value) < 0.01f));
        Assert.True(table.Battle._isIntracable && !CameraManager.Instance.IsInputBlocked);
        Assert.False(table.Undo.CheckCanRollBack());
    }

    /// <summary>
    /// A snapshot of what an undo may touch. The balls are sorted by id, so two accounts list their
    /// keys in the same order whatever order the scene holds them in.
    /// </summary>
    private sealed record Account(
        int Hp, int Coins, string Stock, int Combo, BallEnum Group, bool InHand, int ShotId, PoolItemData? Item,
        SortedDictionary<int, Vector3> Balls)
    {
        public static Account Of(PracticeTable table) => new(
            table.Normal.hp,
            table.Coins,
            string.Join(' ', Stocked.Select(type => DataBase.Item.GetPropCount(type))),
            table.Normal.filterData.comboCount,
            table.Normal.filterData.ballEnum,
            table.Cue.moveAble,
            table.Battle._currentShootId,
            PoolItemSystem.INSTANCE.itemList.SingleOrDefault()?.data,
            new(table.Scene.liveBalls.ToDictionary(ball => ball.ballId, ball => ball.ShownPosition)));
    }
}
