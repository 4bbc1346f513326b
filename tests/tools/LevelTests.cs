/*
 * Tests the level tools on small hand-made layouts and on the packaged levels. The first tests
 * alter one sound layout and compare Prover's complaints word for word, then a found win is
 * replayed in the real battle. The last ones simulate play over the packaged levels and over a
 * career, and hold the results to ranges.
 */
using Marvolen.Tests.Game.Data;
using Marvolen.Workbench.Levels;
using Tavrino.Map;

namespace Marvolen.Tests.Tools;

/// <summary>The levels' difficulty and economy, and the faults that their proof must not let through.</summary>
public sealed class LevelTests
{
    /// <summary>
    /// Must stay above Faulty, whose initializer reads it: static fields are initialized in the
    /// order they are written.
    /// </summary>
    private static readonly Layout Sound = new(Tables.Bumpers, new(0, 0), [new(5, 11), new(-4, 2)]);

    /// <summary>
    /// Each key is both the test case's name and the exact complaint expected after "map: ", so
    /// each map may have only that one fault. Balls are numbered from 1 and coins from 0. In the
    /// first entry the centres lie 0.9 apart, which is too close.
    /// </summary>
    private static readonly Dictionary<string, MapInfo> Faulty = new()
    {
        ["balls 1 and 2 overlap"] = (Sound with { Targets = [new(3, 3), new(3, 3.9f)] }).ToMap(),
        ["ball 1 is off the cloth"] = (Sound with { Targets = [new(6.4f, 3)] }).ToMap(),
        ["ball 2 is off the cloth"] = (Sound with { Targets = [new(3, 3), new(0, 7)] }).ToMap(),
        ["coin 0 is out of reach"] = (Sound with { Coins = [new(0, -7)] }).ToMap(),
        ["coin 0 lies under a ball"] = (Sound with { Coins = [new(-4, 2.5f)] }).ToMap(),
        ["no win was found within 2 hit points"] = Sound.ToMap() with { tableId = 17, hp = 2 },
    };

    public static TheoryData<string> Faults => [.. Faulty.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheProofRefusesAFaultyMap(string fault) =>
        Assert.Equal([$"map: {fault}"], Prover.Faults([Faulty[fault] with { name = "map" }]));

    [Fact]
    public void TheProofPassesASoundMapButNotItsMirrorImage()
    {
        // Stretching x by -1 turns (5, 11) into (-5, 11) and (-4, 2) into (4, 2). The image is
        // caught although its table differs too.
        var image = Sound with { Table = Tables.Classic, Targets = Sound.Targets.Stretched(-1, 1) };

        Assert.Equal(
            ["b: is a copy or a mirror image of a"],
            Prover.Faults([Sound.ToMap() with { name = "a" }, image.ToMap() with { name = "b" }]));
    }

    [Fact]
    public void TheRealBattleAcceptsAWinOnlyWhole()
    {
        var map = (Sound with { Rules = Rules.CallPockets }).ToMap();
        var win = WinSearch.Find(map)!;
        using var rig = new BattleRig();

        Assert.True(Replay.Wins(rig, map, win));
        // Without its last shot the sequence must fail, which shows that the replay does not
        // accept a win before it is complete.
        Assert.False(Replay.Wins(rig, map, win.SkipLast(1)));
    }

    [Fact]
    public void ARowThatNamesNoMapIsReported()
    {
        using var rig = new DataRig().Package("BossMapPool", """[{"id":1,"LevelId":"10_99_999"}]""").Start();

        Assert.Equal(["10_99_999"], new LevelSet(rig).Missing);
    }

    [Fact]
    public void TheFirstLevelsAreEasyAndEachBandIsHarderThanTheLast()
    {
        var levels = LevelSet.Packaged();
        var bands = levels.Pool.GroupBy(map => map.mapLv).OrderBy(band => band.Key).ToList();
        var rates = bands.ConvertAll(band => LevelReport.Trials(band, tries: 4).Average(trial => trial.WinRate));
        var firstTen = LevelReport.Trials(levels.Fixed.Take(10), tries: 100);

        Assert.All(firstTen, trial => Assert.InRange(trial.WinRate, 0.9, 1));
        // GroupBy keeps the pool's order, so each band must list its 75 maps already sorted by
        // orderIndex, without gaps.
        Assert.All(bands, band => Assert.Equal(Enumerable.Range(1, 75), band.Select(map => map.orderIndex)));
        // Pairs each band with the next; equal win rates fail as well.
        Assert.All(rates.Zip(rates.Skip(1)), pair => Assert.True(pair.First > pair.Second, $"{pair}"));
        Assert.InRange(rates[3], 0.25, 1);
    }

    [Fact]
    public void AHundredLevelsPayTheirFeesAndAPropEveryFewLevels()
    {
        var career = Career.Through(levels: 100, seed: 1);

        Assert.True(career.LowestPurse >= 0, "A fee could not be paid.");
        Assert.InRange(career.LevelsPerProp, 2, 6);
    }
}
