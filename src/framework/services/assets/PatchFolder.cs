namespace Framework.Services;

/// <summary>Keeps the paths that a manifest names from leading anywhere but into the patch folder.</summary>
internal static class PatchFolder
{
    public const string ManifestFile = "asset-version.json";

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

    /// <summary>Ruling out a closing dot or blank rules out "." and "..", however Windows pads them.</summary>
    private static bool IsPlainName(string segment) =>
        segment is [.., not ('.' or ' ')] && !segment.Any(letter => letter is '\\' or ':' || char.IsControl(letter));
}
