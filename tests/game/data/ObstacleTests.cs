/*
 * Lays one obstacle at a name in the game's data folder and starts the game there twice. The first
 * start must move the obstacle aside, then save a change to the stars and the battle record on
 * quitting; the second must read both back and find nothing more to set aside. Both go through
 * Resume, which watches the event file for the home screen's event. The obstacle outlives both
 * starts, because it also tells whether anything outside the folder was touched.
 */
using Framework.DB;
using Marvolen.Companion;
using Marvolen.Tests.Engine;
using Marvolen.Workbench.Saves;
using Newtonsoft.Json.Linq;
using Tavrino.DB;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// Whatever stands at one of the game's names, a start reaches home, saves work and nothing outside the folder changes.
/// </summary>
public sealed class ObstacleTests
{
    /// <summary>Laid where a damaged save must be kept aside, so that its copy meets the obstacle.</summary>
    private const string TakenCopy = "Battle.broken-1";

    private static readonly ObstacleKind[] InProcess =
    [
        ObstacleKind.Directory, ObstacleKind.DanglingLink, ObstacleKind.LinkToItself, ObstacleKind.LinkToDevice,
        ObstacleKind.LinkOutside,
    ];

    public static TheoryData<ObstacleKind, string> Cases => Obstacle.Everywhere(
        InProcess,
        "Battle",
        "Battle.writing",
        "TimeFliter.writing",
        TakenCopy,
        TableSaver.JournalName,
        FileStore.DraftOf(TableSaver.JournalName),
        "Preferences",
        "Preferences.writing",
        EventHelper.FileName);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_start_sets_aside_what_is_no_file_of_its_own_and_saves_after_it(ObstacleKind kind, string name)
    {
        using var folder = new TemporaryFolder();
        // For TakenCopy the save Battle itself is written as "{", which does not parse. The start
        // must then keep a copy of it, finds Battle.broken-1 taken by the obstacle, and has to use
        // Battle.broken-2.
        var table = name is "Battle" or TakenCopy ? "Battle" : null;
        PlayedGame.WriteTo(folder.Path, table, name == TakenCopy ? "{" : null);
        using var obstacle = new Obstacle(kind, Path.Combine(folder.Path, name));
        var keptAs = name == TakenCopy ? name : $"{name}.broken-1";
        int stars;

        using (var game = Resume(folder.Path))
        {
            if (name != TakenCopy) Assert.Single(game.Warnings, line => line.EndsWith($"is kept as {keptAs}"));
            // Counted from what the played game already holds, so the second start is held to a
            // total and not to the bare 3.
            stars = DataBase.User.Stars + 3;
            DataBase.User.IncreaseStars(3);
            DataBase.Battle.UpdateMaxLvOrder(1, 77);
            game.Quit();
        }

        obstacle.AssertOutsideUntouched();
        Assert.True(obstacle.StandsAt(Path.Combine(folder.Path, keptAs)), $"{kind} is not kept as {keptAs}");
        if (name == TakenCopy) Assert.Equal("{", File.ReadAllText(Path.Combine(folder.Path, "Battle.broken-2")));

        using (var again = Resume(folder.Path))
        {
            Assert.Equal(stars, DataBase.User.Stars);
            Assert.Equal(77, (int)JObject.Parse(DataManager.GetData("Battle")!)["LvMaxOrderRecord"]!["1"]!);
            Assert.Equal(1, again.Host.Preferences.Get("zuv_first_open", 0));
            Assert.DoesNotContain(again.Warnings, line => line.Contains("broken", StringComparison.Ordinal));
            again.Quit();
        }

        obstacle.AssertOutsideUntouched();
        var names = Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).ToList();
        Assert.DoesNotContain(TableSaver.JournalName, names);
        Assert.DoesNotContain(names, entry => entry!.EndsWith(".writing", StringComparison.Ordinal));
        var copies = names.Count(entry => entry!.Contains(".broken-", StringComparison.Ordinal));
        // TakenCopy leaves two: the obstacle and the damaged save. Any other name leaves the
        // obstacle alone.
        Assert.Equal(name == TakenCopy ? 2 : 1, copies);
    }

    /// <summary>Starts the game and plays until it has reached its home screen, and a little longer.</summary>
    private static Player Resume(string folder)
    {
        var game = Player.Start(dataFolder: folder);
        try
        {
            game.RunUntil(() => HasReachedHome(folder), what: "the home screen");
            game.Advance(2);
            return game;
        }
        catch
        {
            // The caller's using only takes over once the player is returned, so a wait that fails
            // has to dispose of it here.
            game.Dispose();
            throw;
        }
    }

    private static bool HasReachedHome(string folder)
    {
        var file = new FileInfo(Path.Combine(folder, EventHelper.FileName));
        // The event file's name may itself hold the obstacle. A directory does not count as
        // existing for FileInfo, and a link is turned down before it is opened, so only a plain
        // file is read.
        if (!file.Exists || file.LinkTarget is not null) return false;
        // Shared for writing too, as the running game may be adding to the file.
        using var reader = new StreamReader(file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains("zuv_launcher_gohomefinish", StringComparison.Ordinal);
    }
}
