namespace Tavrino.Configs;

/// <summary>Whether the map that a level row names can be loaded.</summary>
internal static class LevelMaps
{
    private const string MapType = "maps";

    /// <summary>Packaged, or downloaded and listed.</summary>
    public static bool IsAtHand(string mapId) =>
        Host.Current.Catalogue.Contains(AssetOf(mapId)) || Service.Asset.GetPatchVersion(AssetOf(mapId)) is not null;

    /// <summary>
    /// At hand, or offered by the server in the round that brings the row. The round ends before the row is read, and
    /// then a map that was refused makes the row unusable too.
    /// </summary>
    public static bool IsAtHandOrComing(string mapId) =>
        IsAtHand(mapId)
        || (Service.Asset.HasRemoteUpdate(AssetOf(mapId))
            && Service.Asset.GetRemoteVersion(AssetOf(mapId))?.type == MapType);

    private static string AssetOf(string mapId) => "map_" + mapId;
}
