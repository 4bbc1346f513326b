namespace Framework.Services;

/// <summary>
/// Keeps the paths that a manifest names from leading anywhere but into the patch folder, and the folder free of
/// whatever its record does not list.
/// </summary>
internal static class PatchFolder
{
    public const string ManifestFile = "asset-version.json";

    // Some file systems fold the letter case of names, so two paths that differ only in it are one file there.
    private static readonly StringComparer PathComparer = StringComparer.OrdinalIgnoreCase;

    /// <summary>Whether the item's path is a plain one below the folder; a refusal is logged.</summary>
    public static bool Accepts(AssetItemModel item)
    {
        var isPlain = item.path?.Split('/') is ["", _, ..] segments
            && segments.Skip(1).All(IsPlainName)
            && !segments[1].Equals(ManifestFile, StringComparison.OrdinalIgnoreCase);
        if (!isPlain)
        {
            Log.Warning(
                $"AssetService, refused path = {LogText.Escape(item.path)}, assetId = {LogText.Escape(item.name)}");
        }

        return isPlain;
    }

    /// <summary>Whether two plain paths cannot both be files: they are one, or one lies inside the other.</summary>
    public static bool Overlap(string one, string other) =>
        PathComparer.Equals(one, other) || IsInside(one, other) || IsInside(other, one);

    /// <summary>The folders that a plain path lies in, nearest the top first.</summary>
    public static IEnumerable<string> FoldersOf(string path)
    {
        for (var end = path.IndexOf('/', 1); end > 0; end = path.IndexOf('/', end + 1)) yield return path[..end];
    }

    /// <summary>A set of paths that compares them as the file system may.</summary>
    public static HashSet<string> PathSet() => new(PathComparer);

    /// <summary>
    /// Makes the path's folders, and sets aside whatever else stands where one of them must be and a folder that
    /// stands where its file goes, a link as itself: nothing left in the folder makes an install fail at every round,
    /// no install leads out of it, and the tidying of the next start removes what was set aside.
    /// </summary>
    /// <returns>The file's full path.</returns>
    public static string MakeWayTo(string folder, string path) => Host.Current.Storage.PathToWrite(folder + path);

    /// <summary>
    /// Deletes every file below the folder that no listed path names, and the folders left empty, sparing the
    /// record and the draft of its next write. A link, or anything else that is no file, goes as itself and is never
    /// followed, so that nothing outside the data folder is touched; one at the folder's own name is set aside.
    /// </summary>
    public static void RemoveAllBut(string folder, IEnumerable<string> listed)
    {
        var kept = PathSet();
        kept.UnionWith(listed);
        kept.UnionWith(["/" + ManifestFile, "/" + FileStore.DraftOf(ManifestFile)]);

        // The deepest first, so that a folder which held only empty folders goes too.
        foreach (var (entry, kind) in Host.Current.Storage.EntriesBelow(folder))
        {
            if (kind == EntryKind.Directory)
            {
                if (!Directory.EnumerateFileSystemEntries(entry).Any()) Directory.Delete(entry);
                continue;
            }

            var path = "/" + Path.GetRelativePath(folder, entry).Replace('\\', '/');
            if (kind == EntryKind.File && kept.Contains(path)) continue;
            Log.Debug($"AssetService, removed {LogText.Escape(path)}: no listed asset has it");
            File.Delete(entry);
        }
    }

    private static bool IsInside(string path, string folder) =>
        path.Length > folder.Length
        && path[folder.Length] == '/'
        && path.StartsWith(folder, StringComparison.OrdinalIgnoreCase);

    /// <summary>Ruling out a closing dot or blank rules out "." and "..", however Windows pads them.</summary>
    private static bool IsPlainName(string segment) =>
        segment is [.., not ('.' or ' ')] && !segment.Any(letter => letter is '\\' or ':' || char.IsControl(letter));
}
