namespace Marvolen.Engine.Bodies;

/// <summary>The part of a world that never moves.</summary>
internal sealed class Scenery
{
    public List<Edge> Edges { get; } = [];

    public List<Zone> Zones { get; } = [];
}
