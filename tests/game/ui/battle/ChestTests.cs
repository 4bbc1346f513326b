/*
 * Fills the star and crown chests, sends the player home, where full chests open, and compares the
 * inventory around the opening. The loot is already in the inventory while the pop-up is still
 * playing, so a snapshot taken then must match everything read later. Opened and Inventory read
 * the database live, which makes the moment of each snapshot part of the test. Tests about
 * quitting run two players one after the other on the same temporary folder to see what was saved.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.UI.Common;
using Tavrino.UI.Settlement;
using static Marvolen.Tests.Game.UI.Battle.ResultSteps;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>Filling, opening and describing the chests.</summary>
public class ChestTests
{
    private static (int Stars, int Crowns) Opened =>
        (DataBase.ChestBox.GetOpenCount(ChestType.NORMAL), DataBase.ChestBox.GetOpenCount(ChestType.LEGEND));

    /// <summary>The counts of everything that a chest can hold, by item id; coins have id 0.</summary>
    private static int[] Inventory =>
        [Coins, .. Enumerable.Range(1, 6).Select(id => DataBase.Item.GetPropCount((PropType)id))];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_fills_the_star_chest_which_opens_at_home_and_grants_what_its_cards_show(bool skips)
    {
        using var game = AtHome();
        // Eight of the ten stars are there beforehand, so the win has to supply the rest.
        DataBase.ChestBox.AddProgress(ChestType.NORMAL, 8);
        game.Enter(OneBall).ClearTable().Tap("Home").WaitFor(ViewId.ChestPopView);
        // The inventory is read with the pop-up already open; neither the cards nor the tap on
        // Continue may change it again.
        var (loot, expected, openedAt) = (game.WaitFor<ChestPopView>().Loot[0], Inventory, game.Host.Time);

        if (skips) game.Tap("Skip");
        game.Await("Continue");
        // Cuts both ways: with a skip Continue must appear in under 4 seconds, and without one it
        // must take at least 4.
        Assert.Equal(skips, game.Host.Time - openedAt < 4);
        Assert.All(loot.Items, item => Assert.True(game.Sees($"× {item.count}")));
        Assert.Equal(expected, Inventory);

        game.Tap("Continue").Await("Star_Chest");
        Assert.Equal(expected, Inventory);
        Assert.Equal(((1, 0), 0), (Opened, ChestStars));
        Assert.True(game.Sees("0/10"));
    }

    [Fact]
    public void Two_full_chests_open_in_one_pop_up_with_one_continue()
    {
        using var game = FillBothChests(AtHome()).WaitFor(ViewId.ChestPopView);
        var (view, expected) = (game.WaitFor<ChestPopView>(), Inventory);
        // The ribbon names the star chest first and the crown chest by the time Continue appears,
        // so one pop-up has gone through both without a tap in between.
        Assert.Equal("Star_Chest", view.Find<Ribbon>()?.Title.Term);

        game.Await("Continue");

        Assert.Equal("Crown_Chest", view.Find<Ribbon>()?.Title.Term);
        Assert.Equal(expected, Inventory);
        Assert.Equal((1, 1), Opened);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4.7)]
    [InlineData(6.2)]
    [InlineData(9)]
    [InlineData(25)]
    public void Quitting_after_the_save_counts_chests_as_opened_keeps_their_items_once(double seconds)
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path);
        var before = Inventory;
        // Stops as soon as both openings are counted, so the snapshot below is taken at the
        // earliest moment at which the items must be there. The theory's delays then quit at
        // different stages of the pop-up.
        FillBothChests(game).RunUntil(() => Opened == (1, 1));
        var expected = Inventory;
        game.Wait(seconds).Quit();

        using var restarted = Player.Launch(dataFolder: folder.Path).Wait(5);

        // Guards the next check: had the chests granted nothing, equal inventories would prove
        // nothing.
        Assert.NotEqual(before, expected);
        Assert.Equal(expected, Inventory);
        Assert.Equal((1, 1), Opened);
    }

    [Fact]
    public void A_chest_that_was_full_when_the_window_closed_opens_at_the_next_start()
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path);
        DataBase.ChestBox.AddProgress(ChestType.NORMAL, 9);
        // Quits on the result, before going home, so the chest is full but has not been opened.
        game.Enter(OneBall).ClearTable().Quit();

        using var restarted = Player.Start(dataFolder: folder.Path).WaitFor(ViewId.ChestPopView);

        Assert.Equal((1, 0), Opened);
    }

    [Fact]
    public void A_chest_tuned_to_hold_nothing_never_opens()
    {
        using var game = AtHome();
        game.ExpectError("target of 0");
        // Both star chest rows are changed, so the target is 0 whichever of them applies.
        foreach (var row in (ChestConfigType[])[ChestConfigType.NORMAL_FIRST, ChestConfigType.NORMAL])
            ChestConfigAccessor.INSTANCE.GetOpenConfig(row)!.TargetAmount = 0;

        // Comes home three times with a pause after each, since arriving home is what opens a full
        // chest.
        game.GoHome().Wait(3).GoHome().Wait(3).GoHome().Wait(3);

        Assert.False(UIController.IsOpen(ViewId.ChestPopView));
        Assert.Equal((0, 0), Opened);
    }

    [Theory]
    [InlineData("Star_Chest", "Collect 10 stars")]
    [InlineData("Crown_Chest", "Collect 3 crowns")]
    public void A_tap_on_a_bar_describes_its_chest(string bar, string words)
    {
        using var game = AtHome().Tap(bar);

        var labels = game.WaitFor<ChestInfoPopView>().Descendants().OfType<Label>();

        Assert.Contains(labels.Select(label => label.Text), text => text.StartsWith(words, StringComparison.Ordinal));
        game.Tap("Continue").WaitUntilGone<ChestInfoPopView>();
    }

    [Theory]
    [InlineData(ItemType.PROP, (int)PropType.HP, "prop_heart")]
    [InlineData(ItemType.DIAMOND, 0, "gift")]
    public void An_item_without_a_card_picture_shows_its_ordinary_icon(ItemType type, int id, string icon)
    {
        using var game = AtHome();

        var card = game.Root.Add(new ChestCardItem(new ItemDataModel { type = type, id = id, count = 2 }));
        // Gives the card time to load its icon.
        game.Advance(0.2);

        Assert.EndsWith(icon, card.Find<Card>()?.Icon.Key);
    }

    private static Player FillBothChests(Player game)
    {
        // Exactly the two targets, 10 stars and 3 crowns, so both chests are full when GoHome
        // looks at them.
        ChestSystem.Instance.UpdateProgressData(starsIncrement: 10, crownsIncrement: 3, OneBall);
        return game.GoHome();
    }
}
