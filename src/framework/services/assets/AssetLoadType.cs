namespace Framework.Services;

/// <summary>Where an asset is taken from.</summary>
public enum AssetLoadType
{
    /// <summary>Packaged with the game.</summary>
    Local,

    /// <summary>The folder of downloaded assets.</summary>
    Patch,

    /// <summary>The folder that keeps the update server's manifests.</summary>
    Remote,

    /// <summary>The downloaded copy if it is newer, otherwise the packaged one.</summary>
    LatestLocal,
}
