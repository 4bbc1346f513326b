/*
 * Runs the real game with its files on a small disk that is filled up, and checks that it plays on
 * through refused saves and writes them once there is room. The first two tests seed the data
 * folder before filling the disk, wait for "save failed" among the game's complaints, and free the
 * disk only then, so that a refusal has surely happened. The last one puts the console on a second
 * disk and follows the game through its log and save files. A virtual display is made for each
 * test and handed to each game.
 */
using Framework.DB;
using Marvolen.Tests.Game.Data;
using Newtonsoft.Json.Linq;

namespace Marvolen.Tests.Desktop;

public sealed class FullDiskTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [SmallDiskFact]
    public void On_a_full_disk_the_first_start_plays_on_and_saves_once_there_is_room()
    {
        using var disk = new SmallDisk();
        var folder = Directory.CreateDirectory(GameProcess.FolderIn(disk.Path)).FullName;
        File.WriteAllText(Path.Combine(folder, "System"), """{"skipNetwork":true}""");
        disk.Fill();
        // Preferences is added by hand because it is a save without being one of the names in
        // Tables.
        string[] saves = [.. Enum.GetNames<Tables>(), "Preferences"];

        using var game = new GameProcess(disk.Path, display.Name);
        game.WaitUntil(() => game.Complaints.Any(line => line.Contains("save failed")), "a refused save");
        disk.Free();
        game.WaitUntil(() => saves.All(game.Files.Exists), "its saves");

        Assert.Equal(0, game.EndWith("TERM"));
        // The refusal may be told more than once, but no other kind of complaint may stand among
        // them.
        Assert.All(game.Complaints, line => Assert.Contains("save failed", line));
    }

    [SmallDiskFact]
    public void A_table_repaired_on_a_full_disk_stays_as_found_through_a_kill_until_there_is_room()
    {
        // The null element is what the repair has to drop. The two raw strings join in the middle
        // of a field, as "count":54321, which is the number of coins that must survive.
        const string Found = """{"ownItemList":[null,{"uuid":"7c9e6679-7425-40de-944b-e07fc1f90ae7","type":1,"count":"""
            + """54321,"id":0,"getTime":1772000000000,"timeLimit":-1,"lessTime":-1}],"hasAddVersionCoin":true}""";
        using var disk = new SmallDisk();
        var folder = Directory.CreateDirectory(GameProcess.FolderIn(disk.Path)).FullName;
        File.WriteAllText(Path.Combine(folder, "System"), """{"skipNetwork":true}""");
        File.WriteAllText(Path.Combine(folder, "Item"), Found);
        disk.Fill();

        // The repair is due with the first save, which the full disk refuses; the game then stops without warning.
        using (var full = new GameProcess(disk.Path, display.Name))
        {
            full.WaitUntil(() => full.Complaints.Any(line => line.Contains("save failed")), "a refused save");
            full.Kill();
        }

        // Read before the disk is freed and the game started again, because that start moves this
        // text to Item.broken-1 and writes Item anew.
        var afterKill = File.ReadAllText(Path.Combine(folder, "Item"));
        disk.Free();
        using var roomy = new GameProcess(disk.Path, display.Name);
        // The kept copy alone is not enough: CoinsIn stays null while the list still holds its
        // null element, so both together show that the repaired table has been written.
        roomy.WaitUntil(() => roomy.Files.Exists("Item.broken-1") && CoinsIn(roomy) is not null, "its repaired save");
        Assert.Equal(0, roomy.EndWith("TERM"));

        Assert.Equal(54321, CoinsIn(roomy));
        Assert.Equal(Found, afterKill);
        Assert.Equal(Found, roomy.Files.ReadText("Item.broken-1"));
        // The exact list also rules out a leftover draft or an Item.broken-2, which a second
        // repair of the same table could have left.
        Assert.Equal(["Item", "Item.broken-1"], ItemFiles(folder));
    }

    [SmallDiskFact]
    public void With_its_console_on_a_full_disk_it_plays_on_and_the_console_takes_lines_again_once_there_is_room()
    {
        var play = Landmarks.Find().Play;
        using var consoleDisk = new SmallDisk();
        using var disk = new SmallDisk();
        var console = Path.Combine(consoleDisk.Path, "console");
        using var game = new GameProcess(disk.Path, display.Name, consoleFile: console);
        game.WaitForHome();
        // Kept to tell later, by a changed text, that a save has got through.
        var battle = game.Files.ReadText(nameof(Tables.Battle));

        // A save needs new files, which the data disk can no longer make; the log and analytics files only grow.
        consoleDisk.Fill();
        disk.TakeEveryName();
        game.RepeatUntilEvent(() => display.Click(play), "zuv_battle_enter");
        // Looked for in the log, since the console's own disk is full at this point.
        game.WaitUntil(() => game.Log.Contains("Table:Battle save failed"), "a refused save");

        // Once a save gets through, the quit's own save is refused and told anew.
        consoleDisk.Free();
        disk.Free();
        game.WaitUntil(() => game.Files.ReadText(nameof(Tables.Battle)) != battle, "the battle's save");
        disk.TakeEveryName();
        Assert.Equal(0, game.EndWith("TERM"));

        // The first refusal fell while the console could take no lines, so the one from the quit
        // stands alone.
        Assert.Contains("save failed. No space left on device", Assert.Single(game.Complaints));
    }

    public void Dispose() => display.Dispose();

    /// <summary>
    /// Takes links and folders as well as files, and sorts them because the file system promises no
    /// order.
    /// </summary>
    private static List<string?> ItemFiles(string folder) =>
        [.. Directory.GetFileSystemEntries(folder, "Item*").Select(Path.GetFileName).Order(StringComparer.Ordinal)];

    /// <summary>The coins of the Item save once it has been written anew, without the element that was not one.</summary>
    private static int? CoinsIn(GameProcess game) =>
        game.Files.ReadText(nameof(Tables.Item)) is { } text && JObject.Parse(text)["ownItemList"] is JArray stacks
            && stacks.All(stack => stack.Type == JTokenType.Object)
            ? (int?)stacks.Single(stack => (int)stack["type"]! == 1)["count"]
            : null;
}
