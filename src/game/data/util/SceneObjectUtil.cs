namespace Tavrino.Utils;

/// <summary>Walks the scene tree, and tells what lies under the pointer.</summary>
public static class SceneObjectUtil
{
    /// <summary>Whatever a camera shows is on the table; everything else is interface.</summary>
    public static bool IsPointerOverUIObject()
    {
        var input = Host.Current.Input;
        return input.HitTest(input.Position) is { } hit && !hit.Lineage().Any(node => node is Camera);
    }

    /// <summary>Visits the direct children, first to last or last to first; the action may remove them.</summary>
    public static void IterateAllChild(Node? obj, Action<Node> action, bool isPositive = true)
    {
        List<Node> children = [.. obj?.Children ?? []];
        if (!isPositive) children.Reverse();
        children.ForEach(action);
    }

    /// <summary>The node and all its descendants, breadth first.</summary>
    public static List<Node> GetAllChild(Node parent)
    {
        List<Node> nodes = [parent];
        for (var i = 0; i < nodes.Count; i++) nodes.AddRange(nodes[i].Children);
        return nodes;
    }
}
