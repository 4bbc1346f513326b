/*
 * Runs the game with a per-user data folder and returns the result as the exit code.
 */
using Tavrino.Shell;

namespace Marvolen.Desktop;

/// <summary>The game's entry point.</summary>
internal static class Program
{
    private static int Main()
    {
        // DoNotVerify yields the path even if the folder does not exist; the default would yield
        // an empty string.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return DesktopApp.Run(Path.Combine(userData, "Marvolen"), () => MarvolenGame.Start());
    }
}
