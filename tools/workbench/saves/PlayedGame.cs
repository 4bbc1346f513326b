using Framework.DB;
using Marvolen.Companion;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Saves;

/// <summary>The nine save files as the game wrote them for a player who has come to level 12.</summary>
public static class PlayedGame
{
    private const int ReachedLevel = 12;

    private static readonly Lazy<Dictionary<string, string>> Saved = new(Play);

    public static IReadOnlyDictionary<string, string> Files => Saved.Value;

    /// <summary>Puts the saved game into a data folder, with one file replaced or, for null, left out.</summary>
    public static void WriteTo(string folder, string? replaced = null, string? text = null)
    {
        foreach (var (name, whole) in Files)
        {
            if (name != replaced) File.WriteAllText(Path.Combine(folder, name), whole);
            else if (text is not null) File.WriteAllText(Path.Combine(folder, name), text);
        }
    }

    /// <summary>
    /// Starts the game on a folder and plays until it says that its home screen has loaded, and a little longer.
    /// What greets the player there, such as the lucky shot, may take over from it.
    /// </summary>
    public static Player Resume(string folder)
    {
        const float SettlingSeconds = 2;
        var game = Player.Start(dataFolder: folder);
        try
        {
            game.RunUntil(() => HasReachedHome(folder), what: "the home screen");
            game.Advance(SettlingSeconds);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static bool HasReachedHome(string folder)
    {
        var path = Path.Combine(folder, EventHelper.FileName);
        if (!File.Exists(path)) return false;
        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(file).ReadToEnd().Contains("zuv_launcher_gohomefinish", StringComparison.Ordinal);
    }

    private static Dictionary<string, string> Play()
    {
        using var folder = new TemporaryFolder();
        using (var game = Player.Launch(dataFolder: folder.Path))
        {
            game.SkipToLevel(ReachedLevel);

            // Past its unlock the lucky shot greets a returning player, as no harness start expects.
            Tavrino.DB.DataBase.User.UpdateLuckyShotGuideRecord(true);
            game.Quit();
        }

        return Enum.GetNames<Tables>()
            .ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder.Path, name)));
    }
}
