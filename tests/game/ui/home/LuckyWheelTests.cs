/*
 * Checks how the reward node's wheels choose, show and pay their prizes. The roll is tested alone
 * through SpinComponent, and the rest by playing: ReachWheel opens the node of level 5 from the
 * map, and SpinAndCollect plays one wheel and compares its pointer, its target and the player's
 * stock. The free wheel has to be played before the advert wheel is offered.
 */
using Marvolen.Companion;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.DataModels;
using Tavrino.UI.Home;
using static Marvolen.Tests.Game.UI.Home.MetaGame;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>The two wheels of a reward node.</summary>
public sealed class LuckyWheelTests
{
    /// <summary>
    /// Looked up anew on each use, so it shows the record as it stands at that moment; the index 5
    /// matches the node that ReachWheel opens.
    /// </summary>
    private static MapLevelModel Record => DataBase.Battle.GetRwLevelRecordByLevelIndex(5)!;

    /// <summary>
    /// Rates add up as percentages: 0.1, 0.2, 0.3 and 0.4 run to 10, 30, 60 and 100, so a roll of
    /// 30 stops at sector 1 and 31 at sector 2. Shares that end at 50 are never reached by 51,
    /// which answers sector 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f, 0.4f }, 30, 1)]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f, 0.4f }, 31, 2)]
    [InlineData(new[] { 0.25f, 0.25f }, 51, 0)]
    [InlineData(new[] { 0.299999f, 0.8f }, 30, 1)]
    [InlineData(new[] { 0f, 0, 0, 0, 0, 0, 0, 0, 0, 1 }, 1, 7)]
    public void ARollWinsTheFirstSectorWhoseRunningShareReachesIt(float[] rates, int roll, int sector)
    {
        var prizes = Array.ConvertAll(rates, rate => new SpinItemModel { ItemRate = rate });
        Assert.Equal(sector, SpinComponent.GetTargetIndex(prizes, roll));
    }

    [Fact]
    public void EverySectorCanBeWonAndThePointerRestsOnIt()
    {
        using var game = Player.Launch().SkipToLevel(6).GoHome();
        var prizes = LuckySpinConfigAccessor.INSTANCE.GetFreeSpinConfig()!;
        foreach (var certain in prizes)
        {
            // The rates are changed on the configuration's own items, one at 1 and the others at
            // 0, so the roll has a single outcome. The wheel must carry these same objects for the
            // reference check below to hold.
            prizes.ForEach(prize => prize.ItemRate = prize == certain ? 1 : 0);
            game.GoHome().Open(ViewId.SpinPopView, new SpinPopViewModel { levelIndex = 5 });

            Assert.Same(certain, SpinAndCollect(game, game.WaitFor<SpinPopView>().FreeRoot));
        }
    }

    [Fact]
    public void EachWheelSpinsAndPaysOnceAndTheMapThenGoesOn()
    {
        using var game = Player.Launch();
        var view = ReachWheel(game);
        List<bool> playingAsThePrizeOpened = [];
        UIController.Instance.ViewOpened += (vid, _) =>
        {
            // Notes at each prize pop-up whether a wheel is still turning; two false entries at
            // the end mean two openings, both after the wheel had stopped.
            if (vid == ViewId.SpinGetRewardPopView)
                playingAsThePrizeOpened.Add(view.FreeRoot.IsPlaying || view.GoldRoot.IsPlaying);
        };

        SpinAndCollect(game, view.FreeRoot);
        Assert.Equal((LevelUnlockType.Record, 1), (Record.Type, Record.PlayTimes));

        game.RunUntil(() => game.CanTap("Wheel_Spin"));
        Assert.True(game.Sees("(1/1)"));
        SpinAndCollect(game, view.GoldRoot);

        game.WaitFor(ViewId.LevelStartPopViewV3);
        Assert.True(view.IsDestroyed);
        Assert.Equal((2, 2), (Record.PlayTimes, game.Reported("zuv_spin_complete").Count));
        Assert.Equal(["SpinPopView free", "SpinPopView ad"], game.Clicks("spin_play_button"));
        Assert.Equal([false, false], playingAsThePrizeOpened);
    }

    [Fact]
    public void AnAdvertThatComesToNothingLeavesTheWheelStillAndOnOffer()
    {
        using var game = Player.Launch();
        var view = ReachWheel(game);
        SpinAndCollect(game, view.FreeRoot);

        game.TapAndSkipAdvert("Wheel_Spin");
        game.Companion.Adverts.Supply = AdvertSupply.Unavailable;
        game.Tap("Wheel_Spin").RunUntil(() => game.Sees("Ad_Fail_Des_2") && game.CanTap("Wheel_Spin"));
        // Neither the skipped advert nor the missing one may turn the wheel or count as a play;
        // the 1 is the free spin.
        Assert.Equal((0, 1), (view.GoldRoot.SpinComponent.Rotation, Record.PlayTimes));

        Assert.True(game.Tap("Close").WaitFor(ViewId.LevelStartPopViewV3).Sees("Level 6"));
    }

    private static SpinPopView ReachWheel(Player game) =>
        game.SkipToLevel(5).RecordWin(5).GoHome().Tap("Wheel 5").WaitFor<SpinPopView>();

    /// <summary>Plays a wheel impatiently, and checks that it pays once for the prize that it points at.</summary>
    private static SpinItemModel SpinAndCollect(Player game, SpinRoot wheel)
    {
        var sectors = wheel.Descendants().OfType<SpinItem>().ToList();
        // The prize is not known yet, so the stock of every sector's item is read before the spin,
        // in the same order as the sectors.
        var owned = sectors.ConvertAll(sector => Owned(sector.Data.ItemType, sector.Data.ItemId));

        var spinButton = game.DoubleTap("Wheel_Spin").Host.Input.Position;
        game.RunUntil(() => wheel.SpinPointer.Rotation > 10);
        // Pressing Close and the old place of the spin button in mid-spin must neither lose the
        // prize nor start another spin.
        game.WaitUntilGone<AdvertCard>().Tap("Close").TapAt(spinButton);
        game.WaitFor(ViewId.SpinGetRewardPopView);

        var pointer = wheel.SpinPointer.ScreenPosition;
        // Finds the sector by what is on the screen, the one whose first child lies nearest the
        // pointer, so that a wheel resting on the wrong sector is caught even when it pays its
        // target.
        var pointedAt = sectors.MinBy(sector => Vector2.Distance(sector.Children[0].ScreenPosition, pointer))!;
        Assert.Same(sectors[wheel.SpinComponent._targetIndex], pointedAt);

        game.DoubleTap("Kit_Collect").WaitUntilGone<SpinGetRewardPopView>();
        var prize = pointedAt.Data;
        Assert.Equal(owned[sectors.IndexOf(pointedAt)] + prize.ItemCount, Owned(prize.ItemType, prize.ItemId));
        return prize;
    }
}
