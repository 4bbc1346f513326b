namespace Framework.DB;

/// <summary>The save files in the data folder, each read and written whole.</summary>
public static class DataManager
{
    private static FileStore Files => Host.Current.Storage;

    public static void SaveData(string key, string dataJsonStr) => Files.WriteText(key, dataJsonStr);

    /// <summary>The file's text, or that of a finished save that could not yet replace it.</summary>
    public static string? GetData(string key) => TableSaver.Committed(key) ?? Files.ReadText(key);

    /// <summary>Copies a file that could not be read aside, under a name that no earlier copy has.</summary>
    public static void KeepCopy(string key)
    {
        if (Files.ReadBytes(key) is not { } content) return;
        var freeName = Enumerable.InfiniteSequence(1, 1).Select(n => $"{key}.broken-{n}").First(n => !Files.Exists(n));
        Files.WriteBytes(freeName, content);
    }
}
