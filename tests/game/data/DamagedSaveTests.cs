/*
 * Writes unusual save files into a temporary folder, starts the tables over them and checks what
 * survives: the values left in memory, the copy set aside as .broken-1, and the file written in
 * its place. The tables are reached through the static DataBase, so a check sees whichever rig or
 * game started last, and a second start has to come after the first is disposed. Holds turns the
 * label of a case into its check, and Inventory gives the coins and energy that two starts are
 * compared by.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Framework.DB;
using Marvolen.Workbench.Saves;

namespace Marvolen.Tests.Game.Data;

/// <summary>Save files that parse but cannot be used, and starts that survive them.</summary>
public sealed class DamagedSaveTests
{
    private const string Coins = """{"uuid":"c","type":1,"id":0,"count":5000,"getTime":1772000000000,"timeLimit":-1,"lessTime":-1}""";

    /// <summary>
    /// The cases edit this text by Replace, so the patterns depend on its exact form. "Fee":20}}
    /// with two braces matches level 2 alone, as level 1 ends in one brace and a comma; "Stars":2
    /// and "LevelIndex":1, match level 1 alone.
    /// </summary>
    private const string Levels = """
        {"1":{"LevelIndex":1,"Type":3,"Stars":2,"LevelId":"10_00_001","Fee":20},
        "2":{"LevelIndex":2,"Type":1,"Stars":0,"LevelId":"10_00_002","Fee":20}}
        """;

    /// <summary>A table that holds one bad value, and what else of it a start must keep.</summary>
    public static TheoryData<string, string, string> Repairable => new()
    {
        { "Item", $$"""{"ownItemList":[null,{{Coins}}]}""", "5000 coins" },
        { "Item", $$"""{"ownItemList":[{{Coins}},{"type":77,"id":0,"count":5,"timeLimit":-1}]}""", "5000 coins" },
        { "Item", $$"""{"ownItemListX":[{{Coins}}]}""", "5000 coins" },
        { "Battle", $$"""{"LevelRecord":{{Levels.Replace("\"Stars\":2", "\"Stars\":-1")}},"MaxUnlockLevelIndex":2}""", "level 2" },
        { "Battle", $$"""{"LevelRecord":{{Levels.Replace("\"Fee\":20}}", "\"Fee\":-500}}")}},"MaxUnlockLevelIndex":2}""", "level 2 for 0" },
        { "Battle", $$"""{"LewelRecord":{{Levels}},"MaxUnlockLevelIndex":2}""", "level 2" },
        { "Battle", $$"""{"LevelRecord":{{Levels.Replace("\"LevelIndex\":1,", "\"LevelIndex\":20000,")}},"MaxUnlockLevelIndex":2}""", "level 1 by its key" },
        { "Battle", $$"""{"LevelRecord":{{Levels.Replace("\"LevelIndex\":1,", "\"LevelIndex\":\"1\",")}},"MaxUnlockLevelIndex":2}""", "level 1 by its key" },
        { "Battle", $$"""{"LevelRecord":{{Levels.Replace("\"LevelIndex\":1,", "")}},"MaxUnlockLevelIndex":2}""", "level 1 by its key" },
        { "Battle", $$"""{"LevelRecord":{{Levels.Replace("\"Fee\":20}}", "\"Fee\":20,\"Hp\":-5,\"BallCoins\":-5,\"ShootLimit\":-5,\"TimeLimit\":-5,\"LevelLv\":-5}}")}},"MaxUnlockLevelIndex":2}""", "level 2" },
        { "Item", $$"""{"ownItemList":[{{Coins.Replace("\"id\":0", "\"id\":-5")}}]}""", "5000 coins" },
        { "Battle", $$"""{"LevelRecord":{{Levels}},"MaxUnlockLevelIndex":2,"MaxShowLeagueIndex":2000000000}""", "level 2" },
        { "Battle", $$"""{"LevelRecord":{{Levels}},"MaxUnlockLevelIndex":2,"ignorePassTypeList":[null,[0,5]],"UnUsedPropList":[3,77]}""", "level 2" },
        { "User", """{"Uuid":"u-1","Stars":42,"FreeLuckyShotPlayTime":-9999999999999}""", "42 stars" },
        { "User", """{"Uuid":"u-1","Stars":42,"LuckyShotRingAndBallPosDict":{"ring":"(1.5, x)","ball":"(1.0, 2.0, 3.0)"}}""", "42 stars" },
        { "User", """{"Uuid":"u-1","Stars":42,"Version_Register":-5}""", "42 stars" },
        { "System", """{"RenderScale":1e30,"skipNetwork":true}""", "no network" },
        { "SevenSignIn", """{"signInFlag":7,"lastSignInDay":-4,"lastSignInDate":1772440000000}""", "3 days signed" },
        { "TimeFliter", """{"firstLoginTime":1772000000000,"offlineTime":-5,"energyCd":-10}""", "first login" },
        { "ChestBox", """{"chestProgressDict":{"NORMAL":-5,"LEGEND":2},"chestOpenCountDict":{"NORMAL":1,"7":3}}""", "2 legend" },
    };

    /// <summary>
    /// Two starts on one folder. The first must warn of a repair, not of a failed load, and keep
    /// the value named by the label; the second reads what the first saved and must find nothing
    /// left to repair.
    /// </summary>
    [Theory]
    [MemberData(nameof(Repairable))]
    public void ABadValueCostsThatValueAloneAndTheFileAsFoundIsKeptAside(string table, string text, string kept)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, table), text);
        using (var rig = new DataRig(folder.Path).Start())
        {
            Assert.DoesNotContain(rig.Warnings, line => line.Contains("load failed", StringComparison.Ordinal));
            Assert.Contains(rig.Warnings, line => line.StartsWith($"Table:{table} repaired ", StringComparison.Ordinal));
            Assert.True(Holds(kept), kept);
            // Writes the mended tables out, so that the second start below reads them and not the
            // damaged text.
            DataBase.SaveAll();
        }

        // The copy must equal the damaged text to the letter, which shows that it was taken before
        // the mended table was written.
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder.Path, $"{table}.broken-1")));
        using var again = new DataRig(folder.Path).Start();
        Assert.DoesNotContain(again.Warnings, line => line.StartsWith("Table:", StringComparison.Ordinal));
        Assert.True(Holds(kept), kept);
    }

    /// <summary>Text in another encoding than the game writes: read, kept aside as found, and written anew.</summary>
    [Theory]
    [InlineData("utf-8 with a mark", 65001, true)]
    [InlineData("utf-16 with a mark", 1200, true)]
    [InlineData("utf-16 without a mark", 1200, false)]
    [InlineData("utf-16 big-endian with a mark", 1201, true)]
    [InlineData("utf-16 big-endian without a mark", 1201, false)]
    public void TextInAnotherEncodingIsReadAndKeptAside(string what, int codePage, bool marked)
    {
        var encoding = System.Text.Encoding.GetEncoding(codePage);
        var text = $$"""{"ownItemList":[{{Coins}}],"hasAddVersionCoin":true}""";
        // GetBytes does not emit the byte order mark, so the marked cases put the preamble in
        // front themselves.
        byte[] bytes = [.. marked ? encoding.GetPreamble() : [], .. encoding.GetBytes(text)];
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, "Item"), bytes);

        using (var rig = new DataRig(folder.Path).Start())
        {
            Assert.True(Holds("5000 coins"), what);
            Assert.Contains(rig.Warnings, line => line.StartsWith("Table:Item repaired ", StringComparison.Ordinal));
            DataBase.SaveAll();
        }

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Path, "Item.broken-1")));
        // Cuts the closing bracket and the last field off the expected text, leaving
        // {"ownItemList":[ and the coins. What the save writes after the coins, such as further
        // items or fields, is thus left open.
        Assert.StartsWith(text[..^"],\"hasAddVersionCoin\":true}".Length], File.ReadAllText(Path.Combine(folder.Path, "Item")));
        // ReadAllText drops a byte order mark, so only the raw first byte shows that the file was
        // written without one.
        Assert.Equal((byte)'{', File.ReadAllBytes(Path.Combine(folder.Path, "Item"))[0]);
    }

    /// <summary>
    /// The counterpart of the repair cases: an absent field is no damage, so there is neither a
    /// warning nor a .broken file, even after a save.
    /// </summary>
    [Fact]
    public void AFileThatOnlyLacksFieldsLoadsWithTheirDefaultsAndIsNotKeptAside()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "System"), """{"skipNetwork":true}""");
        File.WriteAllText(Path.Combine(folder.Path, "Battle"), """{"MaxUnlockLevelIndex":2,"LevelRecord":{}}""");
        using var rig = new DataRig(folder.Path).Start();
        DataBase.SaveAll();

        Assert.True(DataBase.System.SkipNetwork);
        Assert.Equal(2, DataBase.Battle.MaxUnlockLevelIndex);
        Assert.DoesNotContain(rig.Warnings, line => line.StartsWith("Table:", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
    }

    /// <summary>
    /// Each label stands for one check, and an unknown label throws, so a mistyped case fails
    /// instead of passing. "level 1 by its key" covers an index that is 20000, a string or absent:
    /// the record must come back with LevelIndex 1, the key it is stored under, and with its 2
    /// stars.
    /// </summary>
    private static bool Holds(string kept) => kept switch
    {
        "5000 coins" => DataBase.Item.GetCoinCount() == 5000,
        "level 2" => DataBase.Battle.MaxUnlockLevelIndex == 2 && DataBase.Battle.GetMapLevelRecordByLevelIndex(2) is not null,
        "level 1 by its key" => DataBase.Battle.GetMapLevelRecordByLevelIndex(1) is { LevelIndex: 1, Stars: 2, LeagueIndex: 1 }
            && DataBase.Battle.GetMapLevelRecordByLevelIndex(2) is not null,
        "level 2 for 0" => DataBase.Battle.MaxUnlockLevelIndex == 2
            && DataBase.Battle.GetMapLevelRecordByLevelIndex(2)?.Fee == 0,
        "42 stars" => (DataBase.User.Stars, DataBase.User.Uuid) == (42, "u-1"),
        "no network" => DataBase.System.SkipNetwork,
        "3 days signed" => DataBase.SevenDaySignIn.GetSignInFlag() == 7,
        "first login" => DataBase.TimeFilter.GetFirstLoginTimeMs() == 1772000000000,
        "2 legend" => (DataBase.ChestBox.GetCurProgress(ChestType.LEGEND), DataBase.ChestBox.GetOpenCount(ChestType.NORMAL)) == (2, 1),
        _ => throw new ArgumentException(kept),
    };

    [Fact]
    public void AFileLargerThanAnySaveIsKeptAsideUnreadAndTheNewPlayerIsGranted()
    {
        // The yardstick is taken first, from a played folder without its Item file, because the
        // later start replaces the tables in memory.
        var fresh = StartWithout("Item");
        using var folder = new TemporaryFolder();
        PlayedGame.WriteTo(folder.Path);
        var path = Path.Combine(folder.Path, "Item");
        // Replaces the played inventory with one long string. The x's alone fill MostBytes at one
        // byte each, and the 13 characters before and 2 after them take the file 15 bytes over.
        // The space after the opening quote is there because a raw string cannot end in a quote
        // right before its delimiter.
        using (var huge = File.CreateText(path))
        {
            // Unknown keys alone: read whole it would load, as an inventory without a single coin.
            huge.Write("""{"unknown":" """);
            huge.Write(new string('x', (int)BaseTable<ItemRecord>.MostBytes));
            huge.Write("\"}");
        }

        // Measured before the start, which puts a small new file at this path.
        var size = new FileInfo(path).Length;
        using var game = PlayedGame.Resume(folder.Path);

        Assert.Equal(fresh, Inventory());
        Assert.Equal(size, new FileInfo(path + ".broken-1").Length);
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
    }

    [Fact]
    public void WhatADownloadedRowPutsIntoASaveIsKeptToItsRangeAndNeverMakesItRefused()
    {
        using var folder = new TemporaryFolder();
        using (var rig = new DataRig(folder.Path).Start())
        {
            // Puts values out of range straight into a slot, as a row of configuration could, and
            // stores it through the table's own method.
            var slot = DataBase.Battle.GenerateFirstLevelModel();
            (slot.Fee, slot.Hp, slot.PropConfigId, slot.LevelLv) = (-20, -1, -5, 9);
            DataBase.Battle.UpdateMapLevelRecord(slot.LevelIndex, slot);
            Assert.False(DataBase.Item.IncreaseItem((ItemType)106, 1, 5));
            Assert.False(DataBase.Item.InCreaseProp(-3, 2));
            DataBase.SaveAll();
            DataBase.SaveAll();
            // Fee, Hp and LevelLv are out of range, which makes three warnings. The second save
            // must add none, so the total stays at three and not six.
            Assert.Equal(3, rig.Warnings.Count(line => line.StartsWith("Table:Battle kept ", StringComparison.Ordinal)));
        }

        using var again = new DataRig(folder.Path).Start();
        Assert.DoesNotContain(again.Warnings, line => line.StartsWith("Table:", StringComparison.Ordinal));
        var stored = DataBase.Battle.GetMapLevelRecordByLevelIndex(1)!;
        // Fee -20 and Hp -1 come back as 0 and LevelLv 9 as 4, while PropConfigId -5 is stored as
        // it was.
        Assert.Equal((0, 0, -5, 4), (stored.Fee, stored.Hp, stored.PropConfigId, stored.LevelLv));
        Assert.Equal(0, DataBase.Item.GetPropCount(-3));
    }

    [Fact]
    public void AHistoryLongerThanItKeepsIsCutToItsNewestWhenLoaded()
    {
        var plays = string.Join(',', Enumerable.Range(1, 250).Select(index => $$"""{"LevelIndex":{{index}}}"""));
        using var rig = new DataRig();
        // Has to come before Start, which loads the tables.
        DataManager.SaveData("Battle", $$"""{"HistoryPlayRecord":[{{plays}}]}""");
        rig.Start();

        // Of the plays 1 to 250 the list must begin at 151 and end at 250, so the oldest are
        // dropped and the order is kept.
        var history = DataBase.Battle.GetAllHistoryRecord();
        Assert.Equal(
            (BattleTable.HistoryLength, 151, 250), (history.Count, history[0].LevelIndex, history[^1].LevelIndex));
    }

    /// <summary>The inventory that a start gives when the file of a table is missing: a new player's.</summary>
    private static (int Coins, int Energy) StartWithout(string table)
    {
        using var folder = new TemporaryFolder();
        PlayedGame.WriteTo(folder.Path, table);
        using var game = PlayedGame.Resume(folder.Path);
        return Inventory();
    }

    private static (int Coins, int Energy) Inventory() =>
        (DataBase.Item.GetCoinCount(), DataBase.Item.GetEnergyCount());
}
