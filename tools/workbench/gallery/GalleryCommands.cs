/*
 * Saves the exhibits as pictures, or runs one of them live in a window. Render pairs the exhibits
 * with the languages, puts the kit sheet in front and draws what the filter leaves in parallel,
 * each job with a game or rig of its own. TryDraw reports an expected failure and returns false,
 * so the other pictures still get drawn.
 */
using Marvolen.Desktop;

namespace Marvolen.Workbench.Gallery;

/// <summary>Shows the game's views: all of them as pictures, or one in a window.</summary>
internal static class GalleryCommands
{
    private static readonly (string Code, string Suffix)[] Languages = [("en", ""), ("zh-CN", ".zh")];

    public static int Render(string[] args)
    {
        var (folder, filter) = (args[0], args.ElementAtOrDefault(1) ?? "");
        var views =
            from exhibit in Exhibit.All
            from language in Languages
            let name = exhibit.Name + language.Suffix
            select (Name: name, Draw: (Action<string>)(path => Photograph(exhibit, language.Code, path)));
        var jobs = views
            .Prepend((Name: "kit", Draw: KitSheet.Save))
            .Where(job => job.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));

        // Counting runs the jobs to the end even after one has failed, and a single failure is
        // enough for exit code 1.
        var failures = jobs.AsParallel().Count(job => !TryDraw(job.Draw, Path.Combine(folder, job.Name + ".png")));
        return failures == 0 ? 0 : 1;
    }

    public static int Show(string[] args)
    {
        // The name must match exactly, case included, unlike the filter of Render. A variant
        // follows a hyphen, as in BattlePanel-win.
        if (Exhibit.All.FirstOrDefault(exhibit => exhibit.Name == args[0]) is not { } chosen)
        {
            var names = string.Join(", ", Exhibit.All.Select(exhibit => exhibit.Name));
            Console.Error.WriteLine($"No view {args[0]}. There are: {names}");
            return 2;
        }

        using var signals = new QuitSignals();
        using var window = new GameWindow();
        using var game = chosen.Stage("en", window.Equip);
        FrameLoop.Run(window, game.Host, signals, () => game.Step());
        return 0;
    }

    private static void Photograph(Exhibit exhibit, string language, string path)
    {
        using var game = exhibit.Stage(language);
        game.Screenshot(path);
    }

    private static bool TryDraw(Action<string> draw, string path)
    {
        try
        {
            draw(path);
            Console.WriteLine(path);
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException or KeyNotFoundException)
        {
            Console.Error.WriteLine($"{path}: {error}");
            return false;
        }
    }
}
