using Newtonsoft.Json;

namespace Framework.Services;

/// <summary>
/// The versions of the server's copies that the game refused for what they hold, kept across starts, so that none is
/// fetched again until the server offers another version; a transfer that failed, and a copy that does not read as
/// what it should be, are not among them. The memory follows the server's manifest: it holds only versions that the
/// manifest in force offers, so it is never larger than the manifest, and a new manifest starts it afresh, since what
/// a copy lacked may come with the others.
/// </summary>
internal sealed class RefusedCopies
{
    public const string FileName = "refused.json";

    private readonly AssetManifest refused = new();
    private readonly PatchRecord record = new(Host.Current.Storage, AssetService.RemoteDir + FileName);

    private static string FilePath => AssetService.RemoteDir + FileName;

    /// <summary>Whether this very version was refused.</summary>
    public bool Holds(AssetItemModel item) => refused.Find(item.name)?.version == item.version;

    /// <summary>
    /// Reads what earlier starts refused, of what the manifest still offers. A memory that cannot be read is taken
    /// for an empty one: it costs one more download of each copy that it held, and nothing else.
    /// </summary>
    public void Load(AssetManifest offered)
    {
        foreach (var item in Read()?.Items ?? [])
        {
            if (offered.Find(item.name)?.version == item.version) refused.Set(item);
        }
    }

    /// <summary>Remembers a refused copy; the memory is on the disk once <see cref="Written"/> completes.</summary>
    public void Remember(AssetItemModel item, AssetManifest offered)
    {
        refused.Set(item);
        foreach (var gone in refused.Items.Where(held => offered.Find(held.name)?.version != held.version).ToList())
            refused.Remove(gone.name);
        record.Note([.. refused.Items]);
    }

    /// <summary>Forgets every refusal now, before the manifest that is to replace the old one is written.</summary>
    public void Forget()
    {
        if (!refused.Items.Any() && !Host.Current.Storage.Exists(FilePath)) return;
        foreach (var item in refused.Items.ToList()) refused.Remove(item.name);
        try
        {
            record.WriteNow([]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Copies that the new manifest offers in the same version stay refused: none is fetched in vain.
            Log.Warning(
                $"AssetService, the record of refused downloads was not cleared: {LogText.Escape(error.Message)}");
        }
    }

    /// <inheritdoc cref="PatchRecord.Written"/>
    public Task Written() => record.Written();

    private static AssetManifest? Read()
    {
        try
        {
            // The memory is never larger than the manifest, and that is never larger than one download.
            var store = Host.Current.Storage;
            if (store.SizeOf(FilePath) is not { } size) return null;
            if (size > NetworkService.DownloadLimit) throw new InvalidDataException($"It holds {size} bytes.");
            return store.ReadText(FilePath) is { Length: > 0 } text ? AssetManifest.Parse(text) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException
            or InvalidDataException)
        {
            Log.Warning($"AssetService, the record of refused downloads is damaged: {LogText.Escape(error.Message)}");
            return null;
        }
    }
}
