/*
 * Plays one scenario, saves every table, then starts a second rig on the same folder and checks
 * that the tables come back with the same text. A line of Plays is both the test's name and its
 * key: the test, Play and Reached pick their branch by a fragment of that text, so rewording a
 * line means checking all three. DataBase and DataManager are static, so the texts are taken while
 * the first rig still runs, and that rig is closed before the second opens. One more test wins the
 * last level through the whole game.
 */
using Microsoft.Extensions.Time.Testing;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.DataModels;
using Framework.DB;
using Tavrino.Managers;
using Tavrino.Map;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Data;

/// <summary>What play and downloads make the tables store, read back at the next start as it was written.</summary>
public sealed class SaveRangeTests
{
    /// <summary>
    /// Must end in its closing brace with nothing after it, since one test cuts off the last
    /// character to append another property.
    /// </summary>
    private const string LastLevel = """
        {"LevelRecord":{"10000":{"LevelIndex":10000,"Type":1,"Stars":0,"LevelId":"10_00_001","LevelLv":1,
        "OrderIndex":1,"Hp":5,"BattleType":"Normal","Fee":20}},"MaxUnlockLeagueIndex":500,
        "MaxUnlockAnimPlayLeagueIndex":500,"MaxShowLeagueIndex":501,"MaxUnlockLevelIndex":10000,
        "MaxUnlockAnimPlayLevelIndex":10000}
        """;

    /// <summary>Something that the game does: its own play, or play on what a downloaded row said.</summary>
    public static TheoryData<string> Plays =>
    [
        "a free lucky shot at 01:00 UTC on 1 January 1970",
        "the lucky shot's battle entered, which has no map name",
        "level 10,000 won",
        "a win of 6 stars on a map that awards 6",
        "a normal level fee of -500",
        "an energy recover time of -10",
        "a chest target of -5",
    ];

    /// <summary>
    /// The stored text must match in three tables, no table warning may be given and no file may be
    /// set aside as broken. Reached then checks the values that the play was meant to leave.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void WhatPlayStoresIsReadBackAsItWasWithNothingRepaired(string play)
    {
        using var folder = new TemporaryFolder();
        var clock = play.Contains("1970") ? DataRig.ClockAt("1970-01-01 01:00") : null;
        // Written before the rig starts, so that the start loads it as the saved Battle table.
        if (play.Contains("10,000")) File.WriteAllText(Path.Combine(folder.Path, "Battle"), LastLevel);
        Dictionary<string, string> written;
        using (var rig = new DataRig(folder.Path, clock).Start())
        {
            // A table that fell back to a fresh one would lose these 42 stars, which the total
            // below would show.
            DataBase.User.IncreaseStars(42);
            Play(play, rig);
            DataBase.SaveAll();
            written = Texts();
        }

        using var again = new DataRig(folder.Path, clock is null ? null : Later(clock)).Start();
        Assert.DoesNotContain(again.Warnings, line => line.StartsWith("Table:", StringComparison.Ordinal));
        // A win of 6 stars adds only 5 to the total, so 42 becomes 47. The wins with 3 and 2 stars
        // give 45 and 44, and the other plays leave 42.
        Assert.Equal(42 + (play.Contains("6 stars") ? 5 : play.Contains("10,000") ? 3 : play.Contains("fee") ? 2 : 0),
            DataBase.User.Stars);
        Assert.Equal(written["User"], DataManager.GetData("User"));
        Assert.Equal(written["Battle"], DataManager.GetData("Battle"));
        Assert.Equal(written["Item"], DataManager.GetData("Item"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
        Reached(play);
    }

    [Fact]
    public void WinningTheLastLevelOpensNoOtherAndTheGameSaysSo()
    {
        using var folder = new TemporaryFolder();
        // The closing brace is dropped, one property added and the object closed again.
        File.WriteAllText(Path.Combine(folder.Path, "Battle"), LastLevel[..^1] + ",\"GuideLevelPass\":true}");
        using var game = Player.Launch(dataFolder: folder.Path);

        game.RecordWin(MapLevelModel.MostLevels).WaitFor(ViewId.GameToast);

        Assert.Equal(MapLevelModel.MostLevels, DataBase.Battle.MaxUnlockLevelIndex);
        Assert.Null(DataBase.Battle.GetMapLevelRecordByLevelIndex(MapLevelModel.MostLevels + 1));
    }

    /// <summary>
    /// The order of the cases matters: the play without a map name also mentions the lucky shot, so
    /// it has to be matched first. A text that matches no case would play nothing.
    /// </summary>
    private static void Play(string play, DataRig rig)
    {
        var tuning = Config.GetDefConfModel();
        switch (play)
        {
            case var _ when play.Contains("map name"):
                DataBase.Battle.UpdateLastEnterDungeon(new MapInfo { type = BattleType.LuckyShot, name = null });
                break;
            case var _ when play.Contains("lucky shot"):
                DataBase.User.UpdateFreeLuckyShotPlayTime();
                // An hour after the epoch the stored time comes out below zero, which is the odd
                // value that this play puts into the table.
                Assert.Equal(-25_200, DataBase.User.FreeLuckyShotPlayTime);
                break;
            case var _ when play.Contains("10,000"):
                Win(10_000, stars: 3);
                break;
            case var _ when play.Contains("6 stars"):
                // Win needs an existing record of level 1. For level 10,000 the record comes from
                // the file instead.
                DataBase.Battle.GenerateFirstLevelModel();
                Win(1, stars: 6);
                break;
            case var _ when play.Contains("fee"):
                // Set before any record is made, because winning level 1 opens level 2, and
                // Reached reads the fee from that record.
                tuning.NormalLevelFee = -500;
                DataBase.Battle.GenerateFirstLevelModel();
                Win(1, stars: 2);
                break;
            case var _ when play.Contains("energy"):
                tuning.EnergyRecoverTime = -10;
                // The manager is taken down and initialised again, so that it starts out with the
                // changed recover time.
                EnergyManager.INSTANCE.RemoveEvent();
                EnergyManager.INSTANCE.Init();
                DataBase.Item.DecreaseEnergy(3);
                rig.Skip(TimeSpan.FromMinutes(5));
                break;
            case var _ when play.Contains("chest"):
                // Rows without an open config are skipped by the conditional assignment.
                foreach (var row in Enum.GetValues<ChestConfigType>())
                    ChestConfigAccessor.INSTANCE.GetOpenConfig(row)?.TargetAmount = -5;
                DataBase.ChestBox.AddProgress(ChestType.NORMAL, 3);
                DataBase.ChestBox.AddProgress(ChestType.LEGEND, 1);
                break;
        }
    }

    /// <summary>What each play must have left, read from the next start.</summary>
    private static void Reached(string play)
    {
        var progress = DataBase.Battle;
        // The free lucky shot at 01:00 has no case here: Play has checked its value, and the
        // comparison of the texts covers the rest.
        switch (play)
        {
            case var _ when play.Contains("map name"):
                Assert.Null(progress.GetLastEnterDungeonData().mapName);
                break;
            case var _ when play.Contains("10,000"):
                Assert.Equal(10_000, progress.MaxUnlockLevelIndex);
                Assert.Equal(3, progress.GetMapLevelRecordByLevelIndex(10_000)!.Stars);
                Assert.Null(progress.GetMapLevelRecordByLevelIndex(10_001));
                break;
            case var _ when play.Contains("6 stars"):
                Assert.Equal(MapLevelModel.MostStars, progress.GetMapLevelRecordByLevelIndex(1)!.Stars);
                Assert.Equal(2, progress.MaxUnlockLevelIndex);
                break;
            case var _ when play.Contains("fee"):
                var fee = progress.GetMapLevelRecordByLevelIndex(2)!.Fee;
                Assert.InRange(fee, 0, int.MaxValue);
                // A fee within range could still be one that the player cannot pay, so it is
                // really taken from the coins.
                Assert.True(DataBase.Item.DecreaseCoin(fee));
                break;
            case var _ when play.Contains("energy"):
                Assert.InRange(DataBase.TimeFilter.GetEnergyCd(), 0, long.MaxValue);
                break;
            case var _ when play.Contains("chest"):
                Assert.Equal((0, 0), (DataBase.ChestBox.GetCurProgress(ChestType.NORMAL),
                    DataBase.ChestBox.GetCurProgress(ChestType.LEGEND)));
                break;
        }
    }

    /// <summary>
    /// A new provider begins in UTC, so the time zone has to be carried over for both starts to see
    /// the same local time.
    /// </summary>
    private static FakeTimeProvider Later(FakeTimeProvider clock)
    {
        var later = new FakeTimeProvider(clock.GetUtcNow() + TimeSpan.FromMinutes(1));
        later.SetLocalTimeZone(clock.LocalTimeZone);
        return later;
    }

    private static Dictionary<string, string> Texts() =>
        Enum.GetNames<Tables>().ToDictionary(name => name, name => DataManager.GetData(name)!);

    /// <summary>
    /// Settles a win without playing it. The level's record must exist, and the current level is
    /// set before the result is saved; unlocking comes last, once the record has been updated.
    /// </summary>
    private static void Win(int index, int stars)
    {
        var level = DataBase.Battle.GetMapLevelRecordByLevelIndex(index)!;
        var map = new MapInfo { targetBall = [1, 2, 3] };
        CommonUtil.InitExtraData(ref map, level);
        var outcome = new Outcome(map, stars);
        DataBase.Battle.CurrentPlayLevelIndex = index;
        DataBase.Battle.SaveBattleRecord(outcome, isWin: true);
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(outcome);
        DataBase.Battle.UpdateUnlockData();
    }

    /// <summary>A battle that was won with so many stars.</summary>
    private sealed record Outcome(MapInfo Map, int Stars) : IBattleOutcome
    {
        /// <summary>
        /// Fixed figures, so that wins differ only in their map and stars.
        /// </summary>
        public int HighestCombo => 2;

        public bool IsAllCombo => false;

        public int Shots => 5;

        public int BallsLeft => 0;

        public int BallsLifted => 0;
    }
}
