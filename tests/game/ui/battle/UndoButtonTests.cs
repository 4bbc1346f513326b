/*
 * Covers undoing a shot by the HUD button, by the buy and use pop-ups and by the free undo that
 * comes with a hint. The tests read three things together: coins, stocked undos in RollBackSystem,
 * and the table itself, as hp, balls left or the cue ball's place. Most start with a shot, since
 * an undo is refused while there is none to take back.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Battle;
using static Marvolen.Tests.Game.UI.Battle.BattleSteps;

namespace Marvolen.Tests.Game.UI.Battle;

public class UndoButtonTests
{
    private const string Hint = "Guide_RollBack";

    [Fact]
    public void Paid_undos_put_the_table_back_and_grow_dearer_until_the_coins_run_out()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2, 3));
        var start = game.CueBallPlace;
        Coins = 200;

        game.Miss().TakeBack();
        // The first undo costs 60 and returns the lost hp. The next costs 100, taking 140 down to
        // 40, and puts the potted ball back.
        Assert.Equal((140, 5, start), (Coins, game.Normal.hp, game.CueBallPlace));
        game.PotABall().TakeBack();
        Assert.Equal((40, 3, start), (Coins, game.Normal.ballLeft.Count, game.CueBallPlace));

        // The 40 coins left do not cover a third undo, so the tap opens the coin offer and the
        // miss stands, with hp at 4.
        game.Miss().Tap("undo").WaitFor(ViewId.TimingGoldView);
        Assert.Equal((40, 4), (Coins, game.Normal.hp));
    }

    [Fact]
    public void A_refused_undo_costs_nothing()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2, 3));
        DataBase.Item.InCreaseProp((int)PropType.FREE_BALL, 1);
        // Tries every way in: the button, the buy pop-up and the use pop-up. Coins, stock and cue
        // ball must all be unchanged afterwards.
        void AssertRefused()
        {
            var before = (Coins, RollBackSystem.INSTANCE.GetRollBackCount(), game.CueBallPlace);
            Assert.False(game.CanTap("undo"));
            game.TapAt(HudLayout.UndoButton);
            game.Open(ViewId.RollBackBuyView).Tap("PropShop_Buy").Tap("Close").PlayOnAfter<AidView>();
            game.Open(ViewId.RollBackUseView).Tap("Kit_Use").PlayOnAfter<AidView>();
            Assert.Equal(before, (Coins, RollBackSystem.INSTANCE.GetRollBackCount(), game.CueBallPlace));
        }

        AssertRefused();
        // Two misses and one undo: only the last shot can be taken back, so the first miss stays
        // and a further undo is refused.
        game.Miss().Miss().TakeBack();
        // With an undo in stock, the use pop-up has something it could wrongly spend.
        RollBackSystem.INSTANCE.AddRollBackCount(1);
        AssertRefused();
        // Using a free ball after the miss closes the way back to it.
        game.Miss().TapProp(PropType.FREE_BALL).Tap("Kit_Use").PlayOnAfter<AidView>();
        AssertRefused();
    }

    [Fact]
    public void The_undo_pop_ups_sell_one_and_spend_one()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2));
        Coins = 60;

        game.Miss().Open(ViewId.RollBackBuyView).Tap("PropShop_Buy").PlayOnAfter<AidView>();
        RollBackSystem.INSTANCE.AddRollBackCount(2);
        game.Miss().Open(ViewId.RollBackUseView).Tap("Kit_Use").PlayOnAfter<AidView>();

        // Buying takes all 60 coins and undoes the first miss at once. Of the two undos added
        // later one is spent, leaving 1, and hp is back at 5 both times.
        Assert.Equal((0, 1, 5), (Coins, RollBackSystem.INSTANCE.GetRollBackCount(), game.Normal.hp));
    }

    [Fact]
    public void The_first_two_misses_bring_a_hint_with_a_free_undo_and_nothing_else_to_press()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2), needsHints: true);
        var coins = Coins;

        for (var hints = 1; hints <= 2; hints++)
        {
            game.Miss().Advance(0.2);
            // While the hint is up, pause cannot be pressed, and the stored hint count has already
            // risen.
            Assert.Equal(
                (true, false, hints),
                (game.Sees(Hint), game.CanTap("pause"), DataBase.User.RollBackGuideTimes));
            game.TakeBack();
            Assert.Equal((false, 5, coins), (game.Sees(Hint), game.Normal.hp, Coins));
        }

        game.Miss().Advance(0.2);
        // A third miss brings no hint, and the stock of 0 shows that both gifts were used up.
        Assert.Equal((false, 0), (game.Sees(Hint), RollBackSystem.INSTANCE.GetRollBackCount()));
    }

    [Fact]
    public void No_hint_falls_on_an_undo_that_would_be_refused()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2) with { hp = 1 }, needsHints: true);

        // With 1 hp the miss ends the round, and play goes on through the revival view. Hints are
        // enabled here, so only the state after a revival can keep this one away.
        game.Miss().Tap("Kit_Continue").PlayOnAfter<RevivalView>().Advance(0.2);

        Assert.False(game.Sees(Hint));
    }

    [Fact]
    public void While_a_pocket_is_being_called_the_undo_works_and_the_props_are_away()
    {
        using var game = Player.Launch().Enter(LevelOf(1, 2) with { callPocketType = CallPocketType.All });

        // After the miss a new pocket is due, and the hand prop is unavailable until it is called.
        // TakeBack works in that state, and calling pocket 1 then brings the prop back while the
        // undo is gone.
        game.CallPocket(0).Miss();
        Assert.False(game.CanTap($"{PropType.HAND}"));
        game.TakeBack().CallPocket(1);

        Assert.Equal((5, true, false), (game.Normal.hp, game.CanTap($"{PropType.HAND}"), game.CanTap("undo")));
    }
}
