namespace Marvolen.Engine.Scene;

public partial class Node
{
    /// <summary>Opacity, which the children inherit.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Lifts this branch out of the tree's order, for drawing and for the pointer: higher is further in front, and
    /// everything without an order counts as 0. It still follows its parent's placement and opacity, but not its masks.
    /// </summary>
    public int? SortOrder { get; set; }

    /// <summary>This node and each active, lifted branch below it, back to front.</summary>
    internal List<Node> Layers()
    {
        var layers = new List<Node> { this };
        CollectLifted(layers);
        return [.. layers.OrderBy(layer => layer.SortOrder ?? 0)];
    }

    /// <summary>Draws the node itself, behind its children, in its own space.</summary>
    protected internal virtual void OnDraw(Painter painter)
    {
    }

    /// <summary>Override to clip, filter or cache the children.</summary>
    protected internal virtual void OnDrawChildren(Painter painter)
    {
        foreach (var child in children)
        {
            if (child.SortOrder is null) painter.Draw(child);
        }
    }

    private void CollectLifted(List<Node> layers)
    {
        foreach (var child in children)
        {
            if (!child.Active) continue;
            if (child.SortOrder is not null) layers.Add(child);
            child.CollectLifted(layers);
        }
    }
}
