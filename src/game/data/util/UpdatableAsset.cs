using Newtonsoft.Json;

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
        try
        {
            if (await read(AssetLoadType.LatestLocal) is { } content) return content;
        }
        catch (Exception error) when (IsBadContent(error))
        {
            reason = error.Message;
        }

        Log.Warning(
            $"The downloaded copy of {assetId} is unusable, so the packaged one is read: {LogText.Escape(reason)}");
        Service.Asset.SetAside(copy);
        return await read(AssetLoadType.Local);
    }

    /// <summary>
    /// What reading a text from outside can raise. Running out of memory is among them: the text may be far larger
    /// than anything that the game packages, and the packaged copy still fits.
    /// </summary>
    private static bool IsBadContent(Exception error) => error is JsonException or InvalidDataException
        or FormatException or OverflowException or ArgumentException or IOException or UnauthorizedAccessException
        or OutOfMemoryException or InsufficientExecutionStackException;
}
