using System.Text;
using Newtonsoft.Json;

namespace Framework.Services;

/// <summary>
/// Counts the bytes that the downloaded copies take, each with its line in the record, against the most that they
/// may: a server cannot fill the disk with files that nothing reads, and the record stays as small as the total.
/// </summary>
internal sealed class PatchSpace
{
    public const string LimitSetting = "downloadTotalLimit";

    /// <summary>Used when the settings name no total: about four times the packaged tables and maps together.</summary>
    private const long DefaultLimit = 3 << 20;

    /// <summary>What the record takes with no item in it: {"items":[]}.</summary>
    private const long EmptyRecord = 12;

    private readonly Dictionary<string, long> held = [];
    private long total = EmptyRecord;

    /// <summary>The most bytes that the downloaded copies and their record may take together.</summary>
    public static long Limit => Host.Current.Settings.Value<long?>(LimitSetting) ?? DefaultLimit;

    public long Total => total;

    /// <summary>Counts a listed copy whose file holds that many bytes, in place of one of its name.</summary>
    public void Count(AssetItemModel item, long fileBytes)
    {
        Forget(item.name);
        held[item.name] = fileBytes + LineOf(item);
        total += held[item.name];
    }

    public void Forget(string name)
    {
        if (held.Remove(name, out var bytes)) total -= bytes;
    }

    /// <summary>
    /// Whether a download of the largest size allowed would fit in place of the copy of its name: one that might not
    /// is not worth fetching. Those that run at once may each pass; the check of the whole file keeps the total.
    /// </summary>
    public bool HasRoomFor(AssetItemModel item, long downloadLimit) =>
        total - held.GetValueOrDefault(item.name) + downloadLimit + LineOf(item) <= Limit;

    /// <summary>Whether a copy of that many bytes fits once the copies of those names have given way.</summary>
    public bool Fits(AssetItemModel item, long fileBytes, IEnumerable<string> givingWay)
    {
        var freed = givingWay.Append(item.name).Distinct().Sum(name => held.GetValueOrDefault(name));
        return total - freed + fileBytes + LineOf(item) <= Limit;
    }

    /// <summary>The item's bytes in the record, with the comma that parts it from the next.</summary>
    private static long LineOf(AssetItemModel item) =>
        Encoding.UTF8.GetByteCount(JsonConvert.SerializeObject(item)) + 1;
}
