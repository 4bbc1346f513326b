using System.Net.NetworkInformation;
using Marvolen.Companion;

namespace Marvolen.Desktop;

/// <summary>Runs a host in a real window, with the real clock, speakers and files, until it quits.</summary>
public static class DesktopApp
{
    public const string LogName = GameLog.FileName;

#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    /// <param name="start">Builds the first scene on the new host.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(string dataFolder, Action start)
    {
        try
        {
            using var signals = new QuitSignals();
            using var claim = DataFolderClaim.Take(dataFolder);
            using var log = GameLog.Open(dataFolder);
            using var window = new GameWindow();
            using var host = new Host(OptionsFor(window, dataFolder));
            GameLog.Keep(host.Journal, log);

            CompanionLibrary.Install();
            start();
            return Play(window, host, signals);
        }
        catch (Exception error) when (error is CannotStartException or DirectoryNotFoundException)
        {
            UserDesktop.Complain(error.Message);
            return 1;
        }
    }

    /// <summary>A failure of the window itself is logged, and the game still gets its last save.</summary>
    private static int Play(GameWindow window, Host host, QuitSignals signals)
    {
        try
        {
            FrameLoop.Run(window, host, signals);
        }
        catch (Exception error)
        {
            host.Journal.Error(error);
            host.RequestQuit(exitCode: 1);
            host.Quit();
        }

        return host.ExitCode ?? 0;
    }

    private static HostOptions OptionsFor(GameWindow window, string dataFolder) => window.Equip(new HostOptions
    {
        DataFolder = dataFolder,
        IsDevelopmentBuild = IsDevelopmentBuild,
        SystemLanguage = UserDesktop.PreferredLanguage(),
        IsNetworkReachable = NetworkInterface.GetIsNetworkAvailable,
    });
}
