using System.Globalization;

namespace Marvolen.Engine.Storage;

/// <summary>
/// Copies of what could not be used, each kept as <c>NAME.broken-N</c> beside its name: only the newest few, so
/// that a fault which comes back at every start cannot fill the disk.
/// </summary>
internal static class BrokenCopies
{
    public const int Most = 3;

    private const string Suffix = ".broken-";

    /// <summary>
    /// Moves whatever stands at a path to a copy's name past every copy so far, and drops the oldest beyond the
    /// few. Renaming needs no room, so this works on a full disk too. Returns the copy's path, or null for nothing.
    /// </summary>
    public static string? Keep(string path) =>
        Entries.KindOf(path) == EntryKind.None ? null : Make(path, copy => Entries.Rename(path, copy));

    /// <summary>
    /// Has a copy made at a name past every copy so far, and then drops the oldest beyond the few; if the copy
    /// cannot be made, every copy stays. Returns the copy's path.
    /// </summary>
    public static string Make(string path, Action<string> make)
    {
        var numbers = NumbersOf(path);
        var copy = CopyOf(path, numbers.Count == 0 ? 1 : numbers.Max() + 1);
        make(copy);
        foreach (var number in numbers.Order().SkipLast(Most - 1)) Drop(CopyOf(path, number));
        return copy;
    }

    /// <summary>The path of the newest copy, or null when there is none.</summary>
    public static string? Newest(string path) =>
        NumbersOf(path) is [_, ..] numbers ? CopyOf(path, numbers.Max()) : null;

    private static string CopyOf(string path, long number) =>
        path + Suffix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The numbers of a path's copies: 1 and 7 for <c>NAME.broken-1</c> and <c>NAME.broken-7</c>.</summary>
    private static List<long> NumbersOf(string path)
    {
        var prefix = Path.GetFileName(path) + Suffix;
        return
        [
            .. Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(path)!, prefix + "*")
                .Select(entry => Path.GetFileName(entry)[prefix.Length..])
                .Select(digits => digits is [>= '1' and <= '9', ..] ? NumberOf(digits) : 0)
                .Where(number => number > 0),
        ];
    }

    private static long NumberOf(string digits) =>
        long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    // A copy that will not go costs a little room, not the save that made it.
    private static void Drop(string copy)
    {
        try
        {
            Entries.Remove(copy);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
