namespace Tavrino.Configs;

/// <summary>A row that names the map of a level. A downloaded copy may only name a map that is there to load.</summary>
public interface INamesMap
{
    string? MapId { get; }
}
