namespace Marvolen.Desktop;

/// <summary>
/// Keeps a second copy of the game away from the saves. The system lifts the lock however the process ends.
/// </summary>
internal static class DataFolderClaim
{
    public const string LockName = "running.lock";

    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            Directory.CreateDirectory(folder);

            // A link there would lead the lock out of the folder. The log is not open yet, and the lock holds nothing.
            new FileStore(folder).KeepAsideUnlessFile(LockName);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new CannotStartException($"another copy is already running on {folder}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"it may not write to {folder}. {error.Message}");
        }
    }
}
