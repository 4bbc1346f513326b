namespace Tavrino.Utils;

/// <summary>Reads and writes UTF-8 text files; a missing file reads as empty.</summary>
public static class FileUtility
{
    public static string ReadFile(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Reads the file after making sure that its folder exists.</summary>
    public static string ReadAll(string path)
    {
        new FileInfo(path).Directory?.Create();
        return ReadFile(path);
    }

    public static void WriteFile(string path, string content) => File.WriteAllText(path, content);

    public static int[] ToIntArray(IEnumerable<string> texts) => [.. texts.Select(int.Parse)];
}
