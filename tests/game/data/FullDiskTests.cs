/*
 * Runs the game on a small disk that is filled and later freed, and checks that the player is told
 * of failed saves once and that nothing is lost when room returns. Each test counts the showings
 * of the toast from before the first failure, lets the game run between changes to the disk, and
 * compares the files with the tables in memory.
 */
using Framework.DB;
using Newtonsoft.Json.Linq;
using Tavrino.DB;
using Tavrino.Shell;

namespace Marvolen.Tests.Game.Data;

/// <summary>A disk that takes nothing more, at the first start and in the middle of play.</summary>
public sealed class FullDiskTests
{
    private const string Toast = "Save_Failed_Des";
    /// <summary>
    /// Has to be longer than the game's pause between attempts to save, as one advance of this
    /// length must include a new attempt.
    /// </summary>
    private const float RetrySeconds = 6;

    [SmallDiskFact]
    public void AFirstStartOnAFullDiskReachesHomeTellsOnceAndSavesOnceThereIsRoom()
    {
        using var disk = new SmallDisk();
        disk.Fill();
        using var game = Player.Start(dataFolder: disk.Path);
        game.ExpectError("save failed");
        var toasts = CountShowings(game, Toast);

        game.ReachMap().Advance(RetrySeconds);
        Assert.Equal(1, toasts());
        Assert.Empty(Saved(disk));

        disk.Free();
        game.Advance(RetrySeconds);
        // Saved keeps the order of the enum's names, so comparing the lists also shows that no
        // table is missing.
        Assert.Equal([.. Enum.GetNames<Tables>(), "Preferences"], Saved(disk));
        Assert.Equal(DataBase.Item.GetCoinCount(), CoinsIn(disk));
        Assert.Equal(1, toasts());
    }

    [SmallDiskFact]
    public void InPlayAFullDiskIsToldOnceAndWhatWasWonIsSavedOnceThereIsRoom()
    {
        using var disk = new SmallDisk();
        using var game = Player.Launch(dataFolder: disk.Path);
        game.ExpectError("save failed");
        var toasts = CountShowings(game, Toast);
        disk.Fill();

        DataBase.Item.IncreaseCoin(50);
        game.Advance(RetrySeconds);
        // Changes a preference while the disk is full, so that Preferences has something unsaved
        // as well as the tables.
        LocalizeManager.CurrentLanguage = "zh-CN";
        DataBase.Item.IncreaseCoin(25);
        game.Tap("Level 1").Tap("Close").Advance(RetrySeconds);
        Assert.Equal(1, toasts());

        disk.Free();
        game.Advance(RetrySeconds);
        Assert.Equal(DataBase.Item.GetCoinCount(), CoinsIn(disk));
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(disk.Path, "Preferences")));
        Assert.Equal("zh-CN", (string?)settings["Language"]);
        Assert.Equal(1, toasts());
    }

    /// <summary>Counts the times that a label of a term comes into sight, from now on.</summary>
    private static Func<int> CountShowings(Player game, string term)
    {
        // Counts changes from hidden to showing, step by step: hidden, showing, showing, hidden,
        // showing makes 2. Both locals live on in the handler and in the returned function.
        var (count, wasShowing) = (0, false);
        game.Stepped += () =>
        {
            var isShowing = game.Sees(term);
            if (isShowing && !wasShowing) count++;
            wasShowing = isShowing;
        };
        return () => count;
    }

    private static List<string> Saved(SmallDisk disk) =>
        [.. Enum.GetNames<Tables>().Append("Preferences").Where(name => File.Exists(Path.Combine(disk.Path, name)))];

    /// <summary>
    /// Single throws when there is no stack of type 1 or more than one, so a doubled coin stack
    /// fails the test too.
    /// </summary>
    private static int CoinsIn(SmallDisk disk) =>
        (int)JObject.Parse(File.ReadAllText(Path.Combine(disk.Path, "Item")))["ownItemList"]!
            .Single(stack => (int)stack["type"]! == 1)["count"]!;
}
