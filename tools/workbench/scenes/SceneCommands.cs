using Marvolen.Desktop;
using Marvolen.Workbench.Harness;
using Tavrino.Shell;

namespace Marvolen.Workbench.Scenes;

/// <summary>Opens the developers' scenes in a window, on a data folder that is thrown away afterwards.</summary>
internal static class SceneCommands
{
    public static int List(string[] args) => Show(() => new UITest());

    public static int Curve(string[] args) => Show(() => new CurveMapTest());

    public static int Battle(string[] args)
    {
        if (File.Exists(args[0])) return Show(() => new GameTest(File.ReadAllText(args[0])));

        Console.Error.WriteLine($"No map file {args[0]}.");
        return 2;
    }

    private static int Show(Func<Node> build)
    {
        using var folder = new TemporaryFolder();
        return DesktopApp.Run(folder.Path, () =>
        {
            // No scene needs the network time.
            Host.Current.Settings.Remove("networkTime");
            MarvolenGame.SetStage();
            Host.Current.SceneName = Host.Current.Root.Add(build()).Name;
        });
    }
}
