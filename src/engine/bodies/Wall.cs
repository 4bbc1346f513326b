namespace Marvolen.Engine.Bodies;

/// <summary>An upright wall along a closed outline, solid from both sides.</summary>
public sealed class Wall(IReadOnlyList<Vector2> outline) : Collider
{
    internal IEnumerable<Edge> Edges =>
        outline.Select((start, i) => new Edge(this, start, outline[(i + 1) % outline.Count]))
            .Where(edge => edge.Start != edge.End);
}
