namespace Tavrino.Configs;

/// <summary>A row that names the map of a level, which a downloaded copy may only name if it is there to load.</summary>
public interface INamesMap
{
    string? MapId { get; }
}
