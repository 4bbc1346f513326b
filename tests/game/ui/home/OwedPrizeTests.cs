/*
 * Checks that a decided prize survives a stop and is shown and paid once by a later start. Each
 * test runs several games one after another on one temporary folder: the first leaves a prize in
 * DataBase.Item.Owed, or its saved Item file is edited to hold some, and the next must show and
 * pay it. Each game has to be disposed before the next opens the folder or the file is edited.
 * Coins and stock are compared across the starts to catch a prize paid twice or lost.
 */
using Marvolen.Companion;
using Newtonsoft.Json.Linq;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.UI.Home;
using static Marvolen.Tests.Game.UI.Home.MetaGame;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>A prize that is decided is the player's: a stop before its pop-up leaves it to the next start to show.</summary>
public sealed class OwedPrizeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAdvertWheelsPrizeOutlastsAStopInTheSpinAndTheNextStartShowsAndPaysItOnce(bool quitsCleanly)
    {
        using var folder = new TemporaryFolder();
        OwedItem prize;
        int before;
        using (var game = Player.Launch(dataFolder: folder.Path))
        {
            var view = game.SkipToLevel(5).RecordWin(5).GoHome().Tap("Wheel 5").WaitFor<SpinPopView>();
            game.Tap("Wheel_Spin").WaitFor(ViewId.SpinGetRewardPopView).Tap("Kit_Collect");
            game.RunUntil(() => game.CanTap("Wheel_Spin"));
            game.Tap("Wheel_Spin").WaitFor<AdvertCard>();
            // More than a full turn means that the spin is well under way, while its prize pop-up
            // has not been waited for.
            game.RunUntil(() => Math.Abs(view.GoldRoot.SpinComponent.Rotation) > 360);

            prize = Assert.Single(DataBase.Item.Owed);
            // The prize is owed but not yet in the player's stock, so this is the count before
            // payment; the play itself is already spent.
            before = Owned(prize.type, prize.id);
            Assert.Equal(2, DataBase.Battle.GetRwLevelRecordByLevelIndex(5)!.PlayTimes);
            // A quit lets the game close in its own way, while a bare dispose stops it without
            // one; the prize must be saved in both cases.
            if (quitsCleanly) game.Quit();
            else game.Dispose();
        }

        using (var next = Player.Start(dataFolder: folder.Path))
        {
            next.WaitFor(ViewId.SpinGetRewardPopView);
            Assert.True(next.Sees($"× {prize.count}"));
            // Read before Kit_Collect is tapped: the payment and the end of the debt come with the
            // pop-up, not with the button.
            Assert.Equal((before + prize.count, 0), (Owned(prize.type, prize.id), DataBase.Item.Owed.Count));

            next.Tap("Kit_Collect").WaitUntilGone<SpinGetRewardPopView>();
            next.ReachMap().Advance(3);
            // Both plays of the node are used, so the map must not bring the wheel back.
            Assert.False(UIController.IsOpen(ViewId.SpinPopView));
            next.Quit();
        }

        using var third = Player.Launch(dataFolder: folder.Path);
        Assert.Equal(before + prize.count, Owned(prize.type, prize.id));
        Assert.False(UIController.IsOpen(ViewId.SpinGetRewardPopView));
    }

    [Fact]
    public void TheFreeLuckyShotsCoinsOutlastAStopAtItsEndAndTheNextStartShowsThem()
    {
        using var folder = new TemporaryFolder();
        int before;
        using (var game = Player.Launch(dataFolder: folder.Path))
        {
            game.SkipToLevel(4).GoHome().Open(ViewId.LuckyShotGuidePopView).Tap("Play");
            game.WaitFor(ViewId.LuckyShotStartPopView).Tap("Play").WaitUntilGone<LuckyShotStartPopView>();
            before = Coins;
            // The free shot's flag falls when the shot is settled, and the game is stopped right
            // there, before the reward pop-up is waited for.
            game.ShootForTheBullseye().RunUntil(() => !DataBase.User.HasFreeLuckyShotToday);
            game.Dispose();
        }

        using var next = Player.Start(dataFolder: folder.Path);
        next.WaitFor(ViewId.LuckyShotGetRewardPopView);
        var won = Coins - before;
        Assert.True(won > 0);
        Assert.True(next.Sees($"+{won}"));
        Assert.False(DataBase.User.HasFreeLuckyShotToday);
        Assert.Empty(DataBase.Item.Owed);
    }

    [Fact]
    public void AnOwedRewardThatAFileSpoilsCostsOnlyItselfAndTheRestIsShownAndPaid()
    {
        using var folder = new TemporaryFolder();
        // This game only writes an Item file that can then be edited.
        using (var first = Player.Launch(dataFolder: folder.Path)) first.Quit();
        var store = new FileStore(folder.Path);
        var item = JObject.Parse(store.ReadText("Item")!);
        // The first entry names source 9, the second has no source at all, and only the third can
        // be used. The two bad ones cost one warning each, and the 70 coins are still shown.
        item["owedList"] = JArray.Parse(
            """[{"source":9,"type":1,"id":0,"count":50},{"type":1,"id":0,"count":60},{"source":1,"type":1,"id":0,"count":70}]""");
        store.WriteText("Item", item.ToString());

        using var next = Player.Start(dataFolder: folder.Path);
        next.WaitFor(ViewId.SpinGetRewardPopView);
        Assert.True(next.Sees("× 70"));
        Assert.Empty(DataBase.Item.Owed);
        Assert.Equal(2, next.Warnings.Count(line => line.Contains("owedList", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnOwedPropThatThisBuildDoesNotKnowIsDroppedAndTheCoinsBehindItArePaidOnce()
    {
        using var folder = new TemporaryFolder();
        using (var first = Player.Launch(dataFolder: folder.Path)) first.Quit();
        var store = new FileStore(folder.Path);
        var item = JObject.Parse(store.ReadText("Item")!);
        // The coins are read from the file because no game is running at this point to ask.
        var before = (int)item["ownItemList"]!.Single(stack => (int)stack["type"]! == (int)ItemType.COIN)["count"]!;
        ((JArray)item["ownItemList"]!).Add(JObject.Parse(
            """{"uuid":"a","type":101,"id":998,"count":2,"getTime":0,"timeLimit":-1,"lessTime":-1}"""));
        // A prop with the unknown id 999 stands in front of 300 coins, and the stock above holds
        // another unknown prop, 998. Each is dropped with its own warning, which makes the two
        // counted below.
        item["owedList"] = JArray.Parse(
            """[{"source":1,"type":101,"id":999,"count":1},{"source":1,"type":1,"id":0,"count":300}]""");
        var found = item.ToString();
        store.WriteText("Item", found);

        using (var next = Player.Start(dataFolder: folder.Path))
        {
            next.WaitFor(ViewId.SpinGetRewardPopView);
            Assert.True(next.Sees("× 300"));
            next.Tap("Kit_Collect").WaitUntilGone<SpinGetRewardPopView>();
            next.ReachMap().Tap("Level 1").WaitFor(ViewId.LevelStartPopViewV3);

            Assert.Equal((before + 300, 0, 0), (Coins, DataBase.Item.Owed.Count, Owned(ItemType.PROP, 998)));
            Assert.Equal(2, next.Warnings.Count(line => line.Contains("this build does not know", StringComparison.Ordinal)));
            next.Quit();
        }

        // The file as it was found is kept word for word beside the repaired one, so dropping the
        // unknown props destroys nothing.
        Assert.Equal(found, store.ReadText("Item.broken-1"));
        using var third = Player.Launch(dataFolder: folder.Path);
        Assert.Equal((before + 300, 0), (Coins, DataBase.Item.Owed.Count));
        Assert.False(UIController.IsOpen(ViewId.SpinGetRewardPopView));
    }

    [Fact]
    public void AWheelPrizeWhosePopUpFailsToOpenStaysOwedAndThePrizeBehindItIsStillShownAndPaid()
    {
        using var folder = new TemporaryFolder();
        using (var first = Player.Launch(dataFolder: folder.Path)) first.Quit();
        var store = new FileStore(folder.Path);
        var item = JObject.Parse(store.ReadText("Item")!);
        var before = (int)item["ownItemList"]!.Single(stack => (int)stack["type"]! == (int)ItemType.COIN)["count"]!;
        // Source 1 is shown by the wheel's prize pop-up and source 2 by the lucky shot's, so the
        // first can be made to fail while the second still works.
        item["owedList"] = JArray.Parse(
            """[{"source":1,"type":1,"id":0,"count":50},{"source":2,"type":1,"id":0,"count":70}]""");
        store.WriteText("Item", item.ToString());

        using (var next = Player.Start(dataFolder: folder.Path))
        {
            // The template is replaced after the start but before the pop-up is opened, and only
            // in this game's host; the third game below opens the real one.
            next.Host.Catalogue.RegisterTemplate(nameof(SpinGetRewardPopView), () => new FailingPopUp());
            next.ExpectError(FailingPopUp.Fault);
            next.WaitFor(ViewId.LuckyShotGetRewardPopView);
            Assert.True(next.Sees("+70"));
            next.Tap("Kit_Collect").WaitUntilGone<LuckyShotGetRewardPopView>();
            next.ReachMap().Tap("Level 1").WaitFor(ViewId.LevelStartPopViewV3);

            // Only the 70 coins are paid. The 50 stay owed because their pop-up never opened, and
            // the next start brings the sum to 120.
            Assert.Equal((before + 70, 50), (Coins, Assert.Single(DataBase.Item.Owed).count));
            Assert.Single(next.Errors, line => line.Contains(FailingPopUp.Fault, StringComparison.Ordinal));
            // The failed pop-up must be taken off the screen again, or its button and scrim would
            // block the map.
            Assert.Null(next.Root.Find<FailingPopUp>());
            next.Quit();
        }

        using var third = Player.Start(dataFolder: folder.Path);
        third.WaitFor(ViewId.SpinGetRewardPopView);
        Assert.True(third.Sees("× 50"));
        Assert.Equal((before + 120, 0), (Coins, DataBase.Item.Owed.Count));
    }

    /// <summary>A pop-up whose opening fails after it has put a scrim and a card on the screen.</summary>
    private sealed class FailingPopUp : ViewComp
    {
        /// <summary>
        /// Serves both as the message thrown and as the text by which the expected error is found
        /// in the log.
        /// </summary>
        public const string Fault = "a pop-up that fails to open";

        protected override Node Build() => new Button(() => { }) { Size = new Vector2(400) };

        protected override Node BuildBackdrop() => new Frost();

        protected override void OnOpen() => throw new InvalidOperationException(Fault);
    }
}
