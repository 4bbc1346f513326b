using Newtonsoft.Json.Linq;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Utils;

namespace Tavrino.Map;

/// <summary>Reads level maps from their assets, afresh at every call.</summary>
public static class MapLoader
{
    private const string AuthoringFolder = "Assets/Res/Maps/";

    /// <summary>Stands in for the hit points, which the level's slot supplies only after the map is loaded.</summary>
    private const int AmpleHp = 100;

    /// <summary>
    /// How long a level waits for a newer map that is on its way. After that it opens with the copy at hand, and the
    /// download, once in, serves the next time. Reading the map and opening the level's pop-up take up to a second
    /// more, and the pop-up must come within three seconds of the tap even when the server never answers.
    /// </summary>
    private const int UpdateWaitMilliseconds = 2000;

    /// <summary>Loads a map by its id or by its full asset name, ready for play.</summary>
    public static async Task<MapInfo> LoadMapInfo(string? mapName)
    {
        ArgumentNullException.ThrowIfNull(mapName);
        Log.Warning($"LoadMapInfo StartTime : {Host.Current.Time}");
        var assetId = mapName.StartsWith("map", StringComparison.Ordinal) ? mapName : "map_" + mapName;

        await FetchUpdate(assetId);
        var map = await UpdatableAsset.Load(assetId, source => ReadPlayable(assetId, source))
            ?? throw new FileNotFoundException($"There is no level map \"{assetId}\".");

        Log.Warning($"LoadMapInfo FinishedTime : {Host.Current.Time}");
        return map;
    }

    /// <summary>Starts a pending download of the map early. A failure shows when the level is entered.</summary>
    public static void Preload(string? mapName) => LoadMapInfo(mapName).ContinueWith(
        load => load.Exception,
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <summary>The map's text, the packaged one if the downloaded copy cannot be read.</summary>
    public static async Task<string?> LoadGameMapString(string mapName)
    {
        await FetchUpdate(mapName);
        return await UpdatableAsset.Load(mapName, source => Service.Loader.LoadStringAsync(mapName, source));
    }

    /// <summary>
    /// The map exactly as the text gives it. Only keys that are the field names exactly are read, and only up to the
    /// map's closing brace.
    /// </summary>
    /// <exception cref="MalformedJsonException">The text is no JSON object.</exception>
    public static MapInfo ParseFromJsonString(string text) =>
        ExactKeys.Deserialize<MapInfo?>(JsonText.Read<JObject>("The level map", text, isAlone: false))
        ?? throw new InvalidDataException("The level map is empty.");

    /// <summary>Reads a map that is being authored straight from its file.</summary>
    public static MapInfo ReadMapInfo(string fName)
    {
        var text = FileUtility.ReadFile($"{AuthoringFolder}map_{fName}.json");
        Log.Debug($">>> ReadMapInfo >> json:{text}, fName:{fName}");
        return ParseFromJsonString(text);
    }

    /// <summary>Throws what makes a downloaded copy of a map unusable: the same checks as loading it.</summary>
    public static void CheckPlayable(string assetId, string text) => Playable(assetId, text, isDownloaded: true);

    // A download that fails or takes long leaves the newest local copy in force.
    private static async Task FetchUpdate(string assetId)
    {
        if (Service.Asset.HasRemoteUpdate(assetId))
            await Task.WhenAny(Service.Asset.DownloadAsset(assetId), Wait.Delay(UpdateWaitMilliseconds));
    }

    private static async Task<MapInfo?> ReadPlayable(string assetId, AssetLoadType source)
    {
        var text = await Service.Loader.LoadStringAsync(assetId, source);
        Log.Debug($"{LogText.Escape(assetId)},{LogText.Escape(text)}");
        return text is null ? null : Playable(assetId, text, isDownloaded: source != AssetLoadType.Local);
    }

    private static MapInfo Playable(string assetId, string text, bool isDownloaded)
    {
        var map = ParseFromJsonString(text);
        if (map.defaultShot is null) throw new InvalidDataException($"\"{assetId}\" has no opening shot.");
        if (isDownloaded)
        {
            MapLayoutCheck.Ensure(assetId, map);
            MapCheck.EnsurePlayable(map with { name = assetId, hp = AmpleHp });
        }
        map.defaultShot.power = 1;
        return map.autoAimCueCount == 0 ? map with { autoAimCueCount = 1 } : map;
    }
}
