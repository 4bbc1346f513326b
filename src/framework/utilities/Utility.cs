namespace Framework.Utilities;

/// <summary>Small operations on nodes.</summary>
public static class Utility
{
    /// <summary>Sets the layer that a node is drawn and hit in, which for a node is its sort order.</summary>
    public static void SetLayer(Node node, int layer, bool withChild)
    {
        node.SortOrder = layer;
        if (!withChild) return;
        foreach (var descendant in node.Descendants()) descendant.SortOrder = layer;
    }

    /// <summary>Takes back every move, turn and scaling of a node within its parent.</summary>
    public static void Align(Node node) => (node.Position, node.Rotation, node.Scale) = (Vector2.Zero, 0, Vector2.One);

    public static void RemoveAllChildren(Node node)
    {
        foreach (var child in node.Children.Reverse()) child.Destroy();
    }
}
