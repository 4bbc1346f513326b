/*
 * Puts the save tables through a whole saved game, damaged or odd text, and a folder that refuses
 * writes. DataManager handles the raw text of a file and DataBase the tables read from it. Both
 * are static, so each test first makes its own rig or player, and files have to be laid down
 * before the tables load. What was saved is then judged by the text in storage as well as by the
 * tables' own answers.
 */
using Framework.DB;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.DataModels;

namespace Marvolen.Tests.Game.Data;

/// <summary>The format of the nine save files, and how they survive damage.</summary>
public sealed class SaveFileTests
{
    /// <summary>
    /// The first three name a kind of damage that the test works out from each file's text; the
    /// others are themselves the content written.
    /// </summary>
    public static TheoryData<string> Damage => ["empty", "cut short", "zero-filled", "[1,2]", "null", "{\n\"Stars\":"];

    /// <summary>A saved game by file name. The fixture wraps its lines; a file has no line breaks.</summary>
    private static Dictionary<string, string> SavedGame => File
        .ReadAllText(Workbench.Repository.PathOf("tests/game/data/SavedGame.txt"))
        .Split("\n\n")
        .Select(block => block.Split('\n', StringSplitOptions.TrimEntries))
        .ToDictionary(lines => lines[0], lines => string.Concat(lines[1..]));

    [Fact]
    public void ASavedGameIsReadAndWrittenBackUnchanged()
    {
        using var rig = new DataRig();
        foreach (var (name, text) in SavedGame) DataManager.SaveData(name, text);
        DataBase.Initialize();

        foreach (var table in DataBase.TABLE_LIST) table.Load();
        // With the files gone and every table marked as changed, the text compared below can only
        // come from what the tables hold in memory.
        foreach (var name in SavedGame.Keys) rig.Host.Storage.Delete(name);
        foreach (var table in DataBase.TABLE_LIST) MarkDirty(table);
        DataBase.SaveAll();

        Assert.Equal(SavedGame, Enum.GetNames<Tables>().ToDictionary(name => name, name => DataManager.GetData(name)!));
        Assert.Equal((740, 2), (DataBase.Item.GetCoinCount(), DataBase.ChestBox.GetCurProgress(ChestType.LEGEND)));
        Assert.Equal(new Vector3(1.5f, -2, 0), DataBase.User.GetLuckyShotPosByKey("ring"));
        Assert.True(DataBase.Battle.CheckHadShowCondition([LevelPassType.AllBall]));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsKeptAsideAndCostsNoOtherTable(string damage)
    {
        foreach (var (victim, whole) in SavedGame)
        {
            using var rig = new DataRig();
            var broken = damage switch
            {
                "empty" => "",
                "cut short" => whole[..(whole.Length / 2)],
                "zero-filled" => new string('\0', whole.Length),
                _ => damage,
            };
            foreach (var (name, text) in SavedGame) DataManager.SaveData(name, name == victim ? broken : text);

            DataBase.Initialize();
            foreach (var table in DataBase.TABLE_LIST) table.Load();
            DataBase.SaveAll();

            // The whole list is compared, so a warning about any other table fails as well.
            Assert.Equal([$"Table:{victim} load failed. rawJson = {RecordCheck.Quote(broken)}"], rig.Warnings);
            // An empty file has nothing worth keeping, so no copy is expected.
            Assert.Equal(broken == "" ? null : broken, DataManager.GetData($"{victim}.broken-1"));
            Assert.Matches(@"^\{.+\}$", DataManager.GetData(victim));
            // Single demands exactly one file that differs from the fixture: the victim is
            // rewritten, and the others keep their text to the letter.
            Assert.Equal(victim, SavedGame.Single(file => DataManager.GetData(file.Key) != file.Value).Key);
        }
    }

    [Fact]
    public void TheGameReachesItsMapWhicheverFileIsLost()
    {
        foreach (var victim in Enum.GetNames<Tables>())
        {
            using var folder = new TemporaryFolder();
            // This player must be gone before the file is damaged, or its own saving could write
            // over the damage.
            using (var game = Player.Launch(dataFolder: folder.Path))
            {
                game.SkipToLevel(3);
                game.Host.Quit();
            }

            File.WriteAllText(Path.Combine(folder.Path, victim), "{");
            using var restarted = Player.Launch(dataFolder: folder.Path);

            // Only Battle holds the level reached. Losing it sends the player back to level 1,
            // while losing any other table leaves level 3.
            Assert.Equal(victim == nameof(Tables.Battle) ? 1 : 3, DataBase.Battle.MaxUnlockLevelIndex);
        }
    }

    [Fact]
    public void MissingNullAndUnknownKeysAreTolerated()
    {
        using var rig = new DataRig();
        DataManager.SaveData("Common", """{"retired":1}""");
        DataManager.SaveData("User", "{}");
        DataManager.SaveData("Item", """{"ownItemList":null}""");
        DataManager.SaveData(
            "Battle", """{"MaxUnlockLevelIndex":2,"LevelRecord":{"41":{"LevelIndex":41,"LeagueIndex":9}}}""");
        rig.Start();

        Assert.Equal(-1, DataBase.Common.GetLastTimingGoldMs());
        // The stored league 9 is not taken as it stands: the record of level 41 answers 3.
        Assert.Equal(3, DataBase.Battle.GetMapLevelRecordByLevelIndex(41)?.LeagueIndex);

        // Without a version code this is an old player's save, which is owed its gift once.
        DataBase.Item.VersionFixCoin();
        // A second gift would raise the total above 1000.
        DataBase.Item.VersionFixCoin();
        Assert.Equal(1000, DataBase.Item.GetCoinCount());
    }

    [Fact]
    public void TheRotationWritesAFirstStartAsOneStep()
    {
        using var rig = new DataRig().Start();
        var written = Enum.GetNames<Tables>().Where(rig.Host.Storage.Exists).ToList();
        // Stops at the first frame that shows any file. All the tables must be there by then, so a
        // rotation that spread them over several frames would fail.
        for (var frame = 0; frame < 70 && written.Count == 0; frame++)
        {
            rig.Step();
            written = [.. Enum.GetNames<Tables>().Where(rig.Host.Storage.Exists)];
        }

        Assert.Equal(Enum.GetNames<Tables>(), written);
        Assert.False(rig.Host.Storage.Exists(TableSaver.JournalName));
        Assert.Contains("\"Version_Register\":27", DataManager.GetData("User"));
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceToldAndMadeUpLater()
    {
        using var rig = new DataRig().Start();
        var told = rig.Hear(EventTags.DataSaveFailed);
        // A file where the data folder was refuses every write.
        var folder = rig.Host.Storage.Folder;
        // The real folder is only moved away, so the files in it survive until it is put back.
        Directory.Move(folder, folder + ".away");
        File.WriteAllText(folder, "");
        rig.ExpectError("save failed");

        DataBase.User.IncreaseStars(3);
        rig.Advance(3);
        Assert.Single(rig.Errors);
        Assert.NotEmpty(told);

        // The file has to go first, since a directory cannot be moved onto a name that is taken.
        File.Delete(folder);
        Directory.Move(folder + ".away", folder);
        // Nothing is changed in between, so the three stars can only arrive by a new try at the
        // save that failed.
        rig.Advance(1);
        Assert.Contains("\"Stars\":3", DataManager.GetData("User"));
        Assert.All(Enum.GetNames<Tables>(), name => Assert.True(rig.Host.Storage.Exists(name)));
        Assert.False(rig.Host.Storage.Exists(TableSaver.JournalName));
    }

    /// <summary>
    /// Uses reflection on the table's own type, as the table is known here only by its interface. A
    /// table without a public property of this name would fail with a null reference.
    /// </summary>
    private static void MarkDirty(IDataTable table) =>
        table.GetType().GetProperty(nameof(UserTable.IsDirty))!.SetValue(table, true);
}
