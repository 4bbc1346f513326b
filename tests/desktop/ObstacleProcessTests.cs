/*
 * Puts a pipe or a link at a name that the game uses for its files, then checks that the real game
 * starts, saves and quits, and that the obstacle is kept under another name. Cases lists the pairs
 * of kind and name; Lay is handed to GameProcess to set up the folder, and the obstacle is
 * examined once the game has ended.
 */
using Framework.DB;
using Marvolen.Companion;
using Marvolen.Desktop;
using Marvolen.Tests.Engine;
using Newtonsoft.Json.Linq;

namespace Marvolen.Tests.Desktop;

/// <summary>What would hang or abort the real game if it stood at one of its names: a pipe, a dangling link.</summary>
public sealed class ObstacleProcessTests : IDisposable
{
    /// <summary>
    /// The name that a first broken Battle save would be moved to, here already taken.
    /// </summary>
    private const string TakenCopy = "Battle.broken-1";

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder userData = new();

    public static TheoryData<ObstacleKind, string> Cases
    {
        get
        {
            var cases = Obstacle.Everywhere(
                [ObstacleKind.Pipe],
                "Battle",
                "Battle.writing",
                TakenCopy,
                TableSaver.JournalName,
                "Preferences",
                "Preferences.writing",
                EventHelper.FileName);
            cases.Add(ObstacleKind.DanglingLink, "Preferences");
            // The log's name is tried with each kind of obstacle, the other names only with chosen
            // ones.
            foreach (var kind in Enum.GetValues<ObstacleKind>()) cases.Add(kind, DesktopApp.LogName);
            cases.Add(ObstacleKind.DanglingLink, DataFolderClaim.LockName);
            cases.Add(ObstacleKind.LinkOutside, DataFolderClaim.LockName);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_saves_and_quits_past_what_stands_at_a_name(ObstacleKind kind, string name)
    {
        // Filled in by Lay while the game is being prepared, hence the null-forgiving use after
        // the game has ended.
        Obstacle? obstacle = null;
        // An obstacle at "Preferences" ends up as "Preferences.broken-1"; one at the taken copy's
        // name stays where it is.
        var keptAs = name == TakenCopy ? name : $"{name}.broken-1";
        using (var game = new GameProcess(userData.Path, display.Name, prepare: Lay))
        {
            game.WaitForHome();
            Assert.Equal(0, game.EndWith("TERM"));
            Assert.Empty(game.Complaints);
            Assert.Contains("zuv_launcher_gohomefinish", game.Analytics);
            Assert.Contains(FrameLoop.FirstFrameLine, game.Log);
            // The taken copy is not moved, so no move is logged for it; for the lock only the move
            // itself is checked, further down.
            if (name is not (TakenCopy or DataFolderClaim.LockName)) Assert.Contains($"is kept as {keptAs}", game.Log);
            // A missing save would read as null and make the parser throw, so this asks for each
            // save to exist and be whole.
            Assert.All([.. Enum.GetNames<Tables>(), "Preferences"], save => JObject.Parse(game.Files.ReadText(save)!));
        }

        using (obstacle)
        {
            obstacle!.AssertOutsideUntouched();
            var folder = GameProcess.FolderIn(userData.Path);
            Assert.True(obstacle.StandsAt(Path.Combine(folder, keptAs)), $"{kind} is not kept as {keptAs}");
            // The unreadable Battle that Lay wrote must skip the taken number 1 and be kept whole
            // as number 2.
            if (name == TakenCopy) Assert.Equal("{", File.ReadAllText(Path.Combine(folder, "Battle.broken-2")));
        }

        void Lay(string folder)
        {
            if (name == TakenCopy) File.WriteAllText(Path.Combine(folder, "Battle"), "{");
            obstacle = new Obstacle(kind, Path.Combine(folder, name));
        }
    }

    public void Dispose()
    {
        display.Dispose();
        userData.Dispose();
    }
}
