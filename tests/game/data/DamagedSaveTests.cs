using Tavrino.ConfigModels;
using Tavrino.DB;
using Framework.DB;
using Marvolen.Workbench.Saves;
using Tavrino.UI.Home;

namespace Marvolen.Tests.Game.Data;

/// <summary>Save files that parse but cannot be used, and starts that survive them.</summary>
public sealed class DamagedSaveTests
{
    public static TheoryData<string, string> Unusable => new()
    {
        { "Item", """{"ownItemList":[null]}""" },
        { "Item", """{"ownItemList":[{"type":1,"id":0,"count":-500,"timeLimit":-1}]}""" },
        { "Item", """{"ownItemList":[{"type":77,"id":0,"count":5,"timeLimit":-1}]}""" },
        { "Battle", """{"MaxUnlockLeagueIndex":-3,"MaxUnlockAnimPlayLeagueIndex":-3,"MaxShowLeagueIndex":-2}""" },
        { "Battle", """{"MaxShowLeagueIndex":2000000000}""" },
        { "Battle", """{"ignorePassTypeList":[null],"LevelRecord":{"3":null}}""" },
        { "User", """{"LuckyShotRingAndBallPosDict":{"ring":"(1.5, x)"}}""" },
        { "System", """{"RenderScale":1e30}""" },
        { "SevenSignIn", """{"lastSignInDay":-4}""" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusableTableIsKeptAsideAndStartsAsANewPlayersWould(string table, string text)
    {
        var fresh = StartWithout(table);
        using var folder = new TemporaryFolder();
        PlayedGame.WriteTo(folder.Path, table, text);

        using (var game = PlayedGame.Resume(folder.Path))
        {
            if (UIController.IsOpen(ViewId.HomeView)) Assert.NotNull(game.Find<MapItem>());
            Assert.Contains(
                game.Warnings, line => line.StartsWith($"Table:{table} load failed", StringComparison.Ordinal));
            Assert.Equal(fresh, Inventory());
            game.Quit();
        }

        Assert.Equal(text, File.ReadAllText(Path.Combine(folder.Path, $"{table}.broken-1")));
        using var again = PlayedGame.Resume(folder.Path);
        Assert.DoesNotContain(again.Warnings, line => line.Contains("load failed", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileLargerThanAnySaveIsKeptAsideUnreadAndTheNewPlayerIsGranted()
    {
        var fresh = StartWithout("Item");
        using var folder = new TemporaryFolder();
        PlayedGame.WriteTo(folder.Path);
        var path = Path.Combine(folder.Path, "Item");
        using (var huge = File.CreateText(path))
        {
            // Unknown keys alone: read whole it would load, as an inventory without a single coin.
            huge.Write("""{"unknown":" """);
            huge.Write(new string('x', (int)BaseTable<ItemRecord>.MostBytes));
            huge.Write("\"}");
        }

        var size = new FileInfo(path).Length;
        using var game = PlayedGame.Resume(folder.Path);

        Assert.Equal(fresh, Inventory());
        Assert.Equal(size, new FileInfo(path + ".broken-1").Length);
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
    }

    [Fact]
    public void WhatADownloadedRowPutsIntoASaveNeverMakesItRefused()
    {
        using var folder = new TemporaryFolder();
        using (var rig = new DataRig(folder.Path).Start())
        {
            var slot = DataBase.Battle.GenerateFirstLevelModel();
            (slot.Fee, slot.Hp, slot.PropConfigId, slot.LevelLv) = (-20, -1, -5, 9);
            DataBase.Battle.UpdateMapLevelRecord(slot.LevelIndex, slot);
            Assert.False(DataBase.Item.IncreaseItem((ItemType)106, 1, 5));
            Assert.True(DataBase.Item.InCreaseProp(-3, 2));
            DataBase.SaveAll();
        }

        using var again = new DataRig(folder.Path).Start();
        Assert.DoesNotContain(again.Warnings, line => line.Contains("load failed", StringComparison.Ordinal));
        Assert.Equal(-20, DataBase.Battle.GetMapLevelRecordByLevelIndex(1)!.Fee);
        Assert.Equal(2, DataBase.Item.GetPropCount(-3));
    }

    [Fact]
    public void AHistoryLongerThanItKeepsIsCutToItsNewestWhenLoaded()
    {
        var plays = string.Join(',', Enumerable.Range(1, 250).Select(index => $$"""{"LevelIndex":{{index}}}"""));
        using var rig = new DataRig();
        DataManager.SaveData("Battle", $$"""{"HistoryPlayRecord":[{{plays}}]}""");
        rig.Start();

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
