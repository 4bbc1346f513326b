/*
 * Plays through level progress without a table or a shot: battles are made up as Outcome or Play
 * records and fed to DataBase.Battle. Win does what a finished battle does, saving the battle and
 * then settling it, and the tests read back the slots, stars and history that result. The choice
 * of the next map is tested through DynamicLevelUtil, which reads the history and the orders
 * handed out so far. Two last tests check how map texts are parsed and which goals follow from
 * them.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Data;

/// <summary>Settling battles, generating the next slots and choosing their maps.</summary>
public sealed class LevelProgressTests
{
    /// <summary>
    /// The histories below are counted against these numbers. Five games under 50 or three losses
    /// on the last level lead down a band; three games at 90, five at 80, seven at 70 or three
    /// all-combos lead up.
    /// </summary>
    private const string Tuning = """
        [{ "FixLevelAmount": 10, "NormalLevelFee": 20, "BossLevelFee": 50, "DLevelMinOrderIndex": 3,
           "MapPoolDownLoseGame": 3, "MapPoolDownGoalBGame": 5, "MapPoolDownGoalBRate": 50,
           "MapPoolUpGoalAllComboWin": 3, "MapPoolUpGoalAGame": 3, "MapPoolUpGoalXRate": 90,
           "MapPoolUpGoalBGame": 5, "MapPoolUpGoalYRate": 80, "MapPoolUpGoalCGame": 7, "MapPoolUpGoalZRate": 70 }]
        """;

    /// <summary>
    /// A property, so that each use reads the table that DataBase holds at that time.
    /// </summary>
    private static BattleTable Progress => DataBase.Battle;

    // A history lists score rates, oldest first: "*" marks an all-combo, "x" a loss on the last level played, and
    // "o" a loss on another. Each band has five maps.
    [Theory]
    [InlineData("10 10 10 10", 2, 0, 2, 0, 1, false)]
    [InlineData("49 49 49 49 49", 2, 0, 1, -1, 1, true)]
    [InlineData("0 50 50 50 50 50", 2, 2, 2, 0, 3, false)]
    [InlineData("99x 99x 99x 99", 3, 0, 2, -1, 1, true)]
    [InlineData("60o 60x 60x 60", 3, 0, 3, 0, 1, false)]
    [InlineData("9x 9x 9x 9", 1, 0, 1, 0, 1, true)]
    [InlineData("9x 9x 9x 9", 4, 4, 4, 0, 5, false)]
    [InlineData("9x 9x 9x 9", 4, 3, 3, -1, 1, true)]
    [InlineData("100 100 100", 1, 0, 1, 0, 1, false)]
    [InlineData("10 90 90 90", 1, 0, 2, 1, 1, true)]
    [InlineData("80 80 80 80 80", 2, 0, 3, 1, 1, true)]
    [InlineData("70 70 70 70 70 70", 2, 0, 2, 0, 1, false)]
    [InlineData("70 70 70 70 70 70 70", 2, 0, 3, 1, 1, true)]
    [InlineData("60* 60* 60*", 1, 0, 2, 1, 1, true)]
    [InlineData("60* 60* 60* 60", 1, 0, 2, 1, 1, true)]
    [InlineData("60* 60 60* 60*", 1, 0, 1, 0, 1, false)]
    [InlineData("60* 60* 60*", 4, 5, 4, 0, 5, true)]
    public void TheBandFollowsTheHistory(
        string history, int lastBand, int handedOut, int band, int upOrDown, int order, bool forgets)
    {
        // Twenty maps make bands 1 to 4 with orders 1 to 5: id 7, for one, is band 2, order 3.
        var pool = Enumerable.Range(0, 20)
            .Select(i => $$"""{"id":{{i}},"LevelLv":{{i / 5 + 1}},"OrderId":{{i % 5 + 1}}}""");
        using var rig = new DataRig().Package("NormalMapPool", $"[{string.Join(',', pool)}]");
        rig.Package("Default_RemoteConfig", Tuning).Start();
        // The next map of the same band takes the order after this one: with 2 handed out in band
        // 2, it is order 3. In band 4 the same losses lead down after 3 maps but not after 4.
        Progress.UpdateMaxLvOrder(lastBand, handedOut);
        foreach (var play in history.Split(' ').Select(text => Play(text, lastBand)))
        {
            Progress.UpdateHistoryPlayRecord(play);
            Progress.UpdateLastPlayData(play);
        }

        // Level 31 follows level 30, on which "x" losses count. One "o" and two "x" are therefore
        // only two losses on the last level, and the band stays.
        var level = DynamicLevelUtil.GetNextNormalMapLevel(31);

        Assert.Equal((band, upOrDown, order), (level.LevelLv, level.LevelUpOrDown, level.OrderIndex));
        Assert.Equal(order, Progress.GetMaxOrderByLevelLv(band));
        // The history is cleared when a goal is met, even where band 1 or band 4 leaves nowhere to
        // go.
        Assert.Equal(forgets, Progress.GetAllHistoryRecord().Count == 0);
    }

    [Fact]
    public void WinningOnAndOnNeverRunsOutOfSlots()
    {
        const int Levels = 700;
        using var rig = new DataRig().Package("Default_RemoteConfig", Tuning).Start();
        // Only the first slot is made here. Every later turn relies on the win before it having
        // made the next slot.
        Progress.GenerateFirstLevelModel();

        for (var index = 1; index <= Levels; index++)
        {
            Win(index, stars: 2);
            Assert.Equal(index + 1, Progress.MaxUnlockLevelIndex);
            // After each twentieth level the index reads 0, not 20 or 40, and the next win sets it
            // again.
            Assert.Equal(index % 20 == 0 ? 0 : index, Progress.LastSettlementLevelIndex);
            // Each tenth win also opens a boss slot at Tuning's fee of 50, and each level ending
            // in 5 an Rw slot with a map.
            Assert.Equal(index % 10 == 0 ? 50 : null, Progress.GetBossLevelRecordByLevelIndex(index)?.Fee);
            Assert.Equal(index % 10 == 5, Progress.GetRwLevelRecordByLevelIndex(index)?.LevelId is not null);
        }

        var leagues = Config.GetLeagueUnlockList();
        Assert.Equal(2 * Levels, DataBase.User.Stars);
        // Each win pots 3 balls in 5 shots, a rate of 60, which meets none of the rate goals in
        // Tuning. The 700 plays are cut to 100.
        Assert.Equal(100, Progress.GetAllHistoryRecord().Count);
        // FixLevelAmount is 10, so slot 10 is the last fixed one and slot 11 starts again at order
        // 1.
        Assert.Equal((10, 1), (Level(10).OrderIndex, Level(11).OrderIndex));
        // Each league spans 20 levels and the styles repeat after the last league, so level 21 and
        // the level one full round later share the second league's style.
        Assert.Equal((20, leagues[1].StyleId), (Level(21).Fee, Level(21 + 20 * leagues.Count).TableStyle));
        Assert.Equal(2, Progress.GetRwLevelRecordByLevelIndex(15)?.OrderIndex);
    }

    [Fact]
    public void AReplayAddsOnlyNewStarsAndUnlocksNothing()
    {
        using var rig = new DataRig().Start();
        var level = Progress.GenerateFirstLevelModel();

        // A win without stars records the play but does not raise the highest unlocked level.
        Win(1, stars: 0);
        Assert.Equal((LevelUnlockType.Record, 1), (level.Type, Progress.MaxUnlockLevelIndex));
        var next = Level(2);

        // Only what beats the best result is added: 1, then 2 more for the 3, then nothing. That
        // makes 3 stars in all, not 5, over five plays.
        foreach (var stars in new[] { 1, 3, 0, 1 }) Win(1, stars);
        Assert.Equal((LevelUnlockType.Stars, 3, 5), (level.Type, level.Stars, level.PlayTimes));
        Assert.Equal((3, 2), (DataBase.User.Stars, Progress.MaxUnlockLevelIndex));
        Assert.Same(next, Level(2));
    }

    [Fact]
    public void ABossIsCountedAndSettledApartFromTheLevelOfItsNumber()
    {
        using var rig = new DataRig().Start();
        Progress.OneKeyUnlockLevel(10);
        Win(10, stars: 1);
        var boss = Progress.GetBossLevelRecordByLevelIndex(10)!;
        // Level 10 and the boss share their number, so only what InitExtraData puts into the map
        // tells the settlement which one was played.
        var map = MapOf(boss);

        Progress.UpdateLastEnterDungeon(map);
        Progress.UpdateMapLevelRecordAfterSettlement(new Outcome(map, Stars: 5));

        Assert.Equal((1, 5, 0, 1), (boss.EnterTimes, boss.Stars, Level(10).EnterTimes, Level(10).Stars));
        Assert.Equal((10, 11), (Progress.LastSettlementBossLevelIndex, Progress.MaxUnlockLevelIndex));
        // Entering once, as above, still counts as the first time.
        Assert.True(Progress.IsFirstTimePlay(map));
    }

    [Theory]
    [InlineData(0, 0, 4, 75)]
    [InlineData(0, 1, 3, 67)]
    [InlineData(2, 1, 9, 100)]
    [InlineData(16, 0, 5, 0)]
    public void TheScoreRateCountsOnlyBallsPottedByShots(int left, int lifted, int shots, double rate)
    {
        using var rig = new DataRig().Start();

        // With no ball left, 3 balls in 4 shots give 75. One lifted ball does not count, so 2 in 3
        // shots give 66.7, kept as 67.
        Progress.SaveBattleRecord(new Outcome(new MapInfo { targetBall = [1, 2, 3] }, 1, shots, left, lifted), false);

        Assert.Equal(rate, Progress.GetLastPlayData().ScoreRate, 6);
    }

    /// <summary>
    /// The rules are put in braces to make a map text. Ball8 first asks for a colour, and once one
    /// is selected its goals name the balls and the pocket call instead. EndLess has no goals.
    /// </summary>
    [Theory]
    [InlineData("battleMode:'Ball8'", "SelectColor Ball8")]
    [InlineData("battleMode:'Ball8',ballEnumSelected:'Solid',callPocketType:'All'", "CallPocket SpecifyBall Ball8")]
    [InlineData("freeFirstShoot:true", "BreakUp AllBall")]
    [InlineData("battleMode:'EndLess'", "")]
    public void TheGoalsFollowFromTheMapsRules(string rules, string goals) => Assert.Equal(
        goals, string.Join(' ', DynamicLevelUtil.GetLevelPassCondition(MapLoader.ParseFromJsonString($"{{{rules}}}"))));

    /// <summary>
    /// A key in the wrong case leaves the default: HP gives 0, and Ball leaves the list null, which
    /// prints as nothing. This is why the last case ends in two spaces.
    /// </summary>
    [Theory]
    [InlineData("{hp:5,ball:[{id:3}],defaultShot:{power:0.5}}", "5 3 0.5")]
    [InlineData("{HP:5,ball:[{ID:3}],defaultShot:{Power:0.5}}", "0 0 0")]
    [InlineData("{Hp:5,hp:4,Ball:[{id:3}],DefaultShot:{power:0.5}}", "4  ")]
    public void AMapReadsOnlyKeysThatAreTheFieldNamesExactly(string text, string read)
    {
        var map = MapLoader.ParseFromJsonString(text);
        Assert.Equal(read, $"{map.hp} {map.ball?[0].id} {map.defaultShot?.power}");
    }

    private static MapLevelModel Level(int index) => Progress.GetMapLevelRecordByLevelIndex(index)!;

    private static HistoryPlayDataModel Play(string text, int band) => new()
    {
        LevelIndex = text.EndsWith('o') ? 29 : 30,
        LevelLv = band,
        ScoreRate = int.Parse(text.TrimEnd('*', 'x', 'o')),
        DeadTimes = text[^1] is 'x' or 'o' ? 1 : 0,
        IsAllCombo = text.EndsWith('*'),
    };

    private static MapInfo MapOf(MapLevelModel level)
    {
        var map = new MapInfo { targetBall = [1, 2, 3] };
        CommonUtil.InitExtraData(ref map, level);
        return map;
    }

    /// <summary>
    /// The slot of that index must exist already. Both calls get the same outcome, and even zero
    /// stars are saved as a win.
    /// </summary>
    private static void Win(int index, int stars)
    {
        var outcome = new Outcome(MapOf(Level(index)), stars);
        Progress.CurrentPlayLevelIndex = index;
        Progress.SaveBattleRecord(outcome, isWin: true);
        Progress.UpdateMapLevelRecordAfterSettlement(outcome);
    }

    /// <summary>A battle that ended as given.</summary>
    private sealed record Outcome(
        MapInfo Map,
        int Stars,
        int Shots = 5,
        int BallsLeft = 0,
        int BallsLifted = 0,
        int HighestCombo = 0,
        bool IsAllCombo = false) : IBattleOutcome;
}
