namespace Tavrino.Configs;

/// <summary>Holds the content of one configuration asset.</summary>
public interface IConfigList
{
    string AssetId { get; }

    /// <summary>Reads the newest local copy of the asset; false when there is none.</summary>
    Task<bool> Load();
}
