using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>Turns the designs into the packaged maps and level tables. A map's id is TABLE_SERIES_NUMBER.</summary>
internal static class LevelMaker
{
    private const int Seed = 1;
    private const int CourseSeries = 0;
    private const int RewardSeries = 8;
    private const int BossSeries = 9;
    private const int FixedRows = 40;
    private const int RewardRows = 30;

    public static void Write()
    {
        var course = Named(CourseSeries, Course.Lessons.Select(lesson => lesson.ToMap()));
        var bosses = Named(BossSeries, Bosses.Layouts.AsParallel().AsOrdered().Select(Boss));
        var rewards = Named(RewardSeries, Windfalls.Layouts.Select(Reward));
        var bands = MapPool.Bands(Seed, [.. course, .. bosses, .. rewards])
            .Select((maps, band) => Named(band + 1, maps))
            .ToList();

        LevelFiles.WriteMaps([.. course, .. bands.SelectMany(band => band), .. bosses, .. rewards]);
        LevelFiles.WriteTable("LevelOrderModel", course.Concat(bands[0]).Take(FixedRows).Select(FixedRow));
        LevelFiles.WriteTable("NormalMapPool", PoolRows(bands));
        LevelFiles.WriteTable("BossMapPool", bosses.Select(BossRow));
        LevelFiles.WriteTable("RewardLevelModel", Enumerable.Repeat(rewards, RewardRows).Select(RewardRow));
    }

    private static List<MapInfo> Named(int series, IEnumerable<MapInfo> maps) =>
        [.. maps.Select((map, index) => map with { name = $"{map.tableId}_{series:00}_{index + 1:000}" })];

    private static MapInfo Boss(Layout layout, int index)
    {
        const double FirstWinRate = 0.85;
        const double LastWinRate = 0.4;
        var wanted = double.Lerp(FirstWinRate, LastWinRate, Math.Sqrt(index / (Bosses.Layouts.Count - 1.0)));
        return Calibration.Fit(layout.ToMap(BattleType.Boss), wanted, leastHp: 5, mostHp: 10).Map;
    }

    private static MapInfo Reward(Layout layout, int index)
    {
        var isTimed = index % 3 == 2;
        return layout.ToMap(BattleType.Reward) with
        {
            timeLimitEnabled = isTimed,
            timeLimit = 30,
            shootLimitEnabled = !isTimed,
            shootLimit = 3,
            ballCoins = 10,
        };
    }

    private static object FixedRow(MapInfo map, int index) => new
    {
        OrderId = index + 1,
        LevelId = map.name,
        Hp = map.hp,
        PropConfigId = StartCards(index + 1),
        autoAimCueCount = 1,
    };

    /// <summary>The row of "PropConfig" for a level: no cards at first, then each aid once as a gift.</summary>
    private static int StartCards(int levelIndex) => levelIndex switch
    {
        <= 5 => 1,
        6 => 4,
        9 => 5,
        14 => 6,
        _ => LevelOrderModel.DefaultPropConfigId,
    };

    // A row's items serve the level whose index is the row's id, whichever map that level is given.
    private static IEnumerable<object> PoolRows(List<List<MapInfo>> bands) => bands
        .SelectMany((maps, band) => maps.Select((map, order) => PoolRow(map, band + 1, order + 1)))
        .Select((row, index) => LevelFiles.Joined(row, PocketItems.For(index + 1)));

    private static object BossRow(MapInfo map, int index)
    {
        const int BossesPerBand = 8;
        return PoolRow(map, index / BossesPerBand + 1, (index + 1) * LevelSlots.PerStretch);
    }

    /// <summary>In the two harder bands it takes a second miss before the cue is lined up for the player.</summary>
    private static object PoolRow(MapInfo map, int band, int order) =>
        new { LevelLv = band, OrderId = order, LevelId = map.name, Hp = map.hp, autoAimCueCount = band <= 2 ? 1 : 2 };

    /// <summary>The maps come round again, and pay more each time.</summary>
    private static object RewardRow(List<MapInfo> maps, int index)
    {
        const int RisePerRound = 2;
        var map = maps[index % maps.Count];
        return new
        {
            OrderId = index + 1,
            LevelId = map.name,
            ShootLimit = map.shootLimit,
            TimeLimit = map.timeLimit,
            BallCoins = map.ballCoins + RisePerRound * (index / maps.Count),
        };
    }
}
