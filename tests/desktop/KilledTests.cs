/*
 * Kills the real game in the middle of its saves and checks that each file left behind is whole
 * and that the game starts again. A watcher on the data folder releases a semaphore for changes to
 * *.writing drafts, and KillAtWrite takes a chosen number of those permits before it kills. One
 * data folder serves all three starts, so each start meets what the last kill left.
 */
using Framework.DB;
using Newtonsoft.Json.Linq;

namespace Marvolen.Tests.Desktop;

public sealed class KilledTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder userData = new();
    private readonly SemaphoreSlim writesBegun = new(0);
    private readonly FileSystemWatcher watcher;

    public KilledTests()
    {
        // The watcher refuses a folder that does not exist, so it is made before the game's first
        // start.
        var folder = Directory.CreateDirectory(GameProcess.FolderIn(userData.Path));
        watcher = new FileSystemWatcher(folder.FullName, "*.writing");
        watcher.Changed += (_, _) => writesBegun.Release();
        watcher.EnableRaisingEvents = true;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Killed_while_it_saves_the_game_leaves_whole_files_and_starts_again(int seed)
    {
        // A fixed seed draws the same kill points in each run.
        var random = new Random(seed);
        var landmarks = Landmarks.Find();

        // A first start writes the stored settings and then every table.
        using (var fresh = new GameProcess(userData.Path, display.Name))
        {
            // The upper bound is exclusive, so the kill comes at the 3rd to 8th notice. Nothing
            // has to be provoked, as a first start saves by itself.
            KillAtWrite(fresh, random.Next(3, 9), provoke: () => { });
        }

        // Either of the pop-ups that can greet the player has a button that writes over two of them.
        using (var returning = new GameProcess(userData.Path, display.Name))
        {
            returning.WaitForHome();
            // Drops permits left from the first game and from this start, so that only later
            // writes count towards the kill.
            while (writesBegun.Wait(0)) { }
            Vector2[] buttons = [landmarks.SignIn, landmarks.Play];
            KillAtWrite(returning, random.Next(1, 3), provoke: () => Array.ForEach(buttons, display.Click));
        }

        using var last = new GameProcess(userData.Path, display.Name);
        last.WaitForHome();
        Assert.Equal(0, last.EndWith("TERM"));
        AssertUnharmed(last);
    }

    public void Dispose()
    {
        watcher.Dispose();
        display.Dispose();
        userData.Dispose();
    }

    private static void AssertUnharmed(GameProcess game)
    {
        Assert.Empty(game.Complaints);
        Assert.DoesNotContain("load failed", game.Log);
        // A save that the kill came too early for reads as null and is dropped; each one that
        // exists must parse, which a file cut short would not.
        var saves = Enum.GetNames<Tables>().Append("Preferences").Select(game.Files.ReadText).OfType<string>();
        Assert.All(saves, text => JObject.Parse(text));
    }

    /// <summary>Kills the game as soon as it is seen to write the draft of its nth file.</summary>
    private void KillAtWrite(GameProcess game, int nth, Action provoke)
    {
        // Waits up to half a second for a permit; without one it provokes a save and answers
        // false, so that WaitUntil asks again.
        bool HasBegunAnother()
        {
            if (writesBegun.Wait(TimeSpan.FromSeconds(0.5))) return true;
            provoke();
            return false;
        }

        for (var write = 0; write < nth; write++) game.WaitUntil(HasBegunAnother, "a save");
        game.Kill();
        AssertUnharmed(game);
    }
}
