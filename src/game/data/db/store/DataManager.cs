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
    /// Puts a file that could not be used aside, under a name that no earlier copy has; only the newest few copies
    /// of a table stay. Renaming needs no room, so this works on a full disk too, and a file of any size costs
    /// nothing to keep.
    /// </summary>
    public static void KeepCopy(string key) => Files.SetAside(key);
}
