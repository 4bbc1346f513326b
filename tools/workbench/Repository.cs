/*
 * Walks up from the running program's folder to the nearest one that holds Marvolen.slnx, once per
 * process, and builds the other tools' paths on it.
 */
namespace Marvolen.Workbench;

/// <summary>Finds files in the checkout that the workbench was built from.</summary>
public static class Repository
{
    /// <summary>
    /// Found on first use; outside a checkout the failed search reaches the caller as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Marvolen.slnx"))) return folder.FullName;
        }

        throw new DirectoryNotFoundException("The workbench runs only inside a checkout of Marvolen.");
    }
}
