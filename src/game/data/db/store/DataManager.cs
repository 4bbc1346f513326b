namespace Framework.DB;

/// <summary>
/// The save files in the data folder, each read and written whole. What stands at a save's name and is no file, such
/// as a directory, a link or a named pipe, is kept aside when it is met, and the table finds no file.
/// </summary>
public static class DataManager
{
    private static FileStore Files => Host.Current.Storage;

    public static void SaveData(string key, string dataJsonStr) => Files.WriteText(key, dataJsonStr);

    /// <summary>The file's text, or that of a finished save that could not yet replace it.</summary>
    public static string? GetData(string key) => TableSaver.Committed(key) ?? Files.ReadText(key);

    /// <summary>The size of a save file in bytes, or null when there is none.</summary>
    public static long? SizeOf(string key) => Files.SizeOf(key);

    /// <summary>
    /// Copies a file that could not be used as it was found aside, under a name that no earlier copy has, before it
    /// is written anew: the file stays at its name until the new one replaces it whole. Only the newest few copies of
    /// a table stay.
    /// </summary>
    /// <exception cref="IOException">The copy could not be written, as on a full disk; the file stays as found.
    /// </exception>
    public static void KeepCopy(string key) => Files.KeepCopy(key);

    /// <summary>
    /// Moves a file aside that no save can be, one larger than any: nothing of it was read, and copying it could need
    /// more room than the disk has. Renaming needs no room, so this works on a full disk too.
    /// </summary>
    public static void SetAside(string key) => Files.SetAside(key);
}
