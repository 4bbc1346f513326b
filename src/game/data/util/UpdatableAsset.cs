namespace Tavrino.Utils;

/// <summary>Loads assets that the update server may replace, so that a bad download never shuts the game out.</summary>
internal static class UpdatableAsset
{
    /// <summary>
    /// Reads the newest local copy, and the packaged one when that is missing, empty, broken or too large; such a
    /// copy is set aside, so that it costs no later start.
    /// </summary>
    public static async Task<T?> Load<T>(string assetId, Func<AssetLoadType, Task<T?>> read)
    {
        if (Service.Asset.GetPatchVersion(assetId) is not { } copy || !Service.Asset.HasPatchUpdate(assetId))
            return await read(AssetLoadType.Local);

        var reason = "it is missing or empty";
        // Whatever reading a copy from outside raises, running out of memory included, the copy is to blame: the
        // packaged one is read by the same code, outside this guard, so a fault of the game's own still shows.
        try
        {
            if (await read(AssetLoadType.LatestLocal) is { } content) return content;
        }
        catch (Exception error)
        {
            reason = error.Message;
        }

        Log.Warning($"The downloaded copy of {LogText.Escape(assetId)} is unusable, so the packaged one is read: "
            + LogText.Escape(reason));
        Service.Asset.SetAside(copy);
        return await read(AssetLoadType.Local);
    }
}
