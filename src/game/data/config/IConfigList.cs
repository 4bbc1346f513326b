namespace Tavrino.Configs;

/// <summary>Holds the content of one configuration asset.</summary>
public interface IConfigList
{
    string AssetId { get; }

    /// <summary>Reads the newest local copy of the asset; false when there is none.</summary>
    Task<bool> Load();

    /// <summary>Throws what makes a downloaded copy of the asset unusable, as <see cref="Load"/> would.</summary>
    void Check(string text);
}
