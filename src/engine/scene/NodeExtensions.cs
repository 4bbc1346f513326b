namespace Marvolen.Engine.Scene;

/// <summary>Small phrases for laying out nodes inside one expression.</summary>
public static class NodeExtensions
{
    public static T At<T>(this T node, float x, float y)
        where T : Node => node.Configure(_ => node.Position = new Vector2(x, y));

    /// <summary>Hangs the node from a point of its parent's rectangle, such as <see cref="Align.TopRight"/>.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x, float y)
        where T : Node => node.Configure(_ => node.Anchor = anchor).At(x, y);

    public static T Named<T>(this T node, string name)
        where T : Node => node.Configure(_ => node.Name = name);

    /// <summary>Adds children to a node that also has an object initialiser.</summary>
    public static T With<T>(this T node, params IEnumerable<Node> children)
        where T : Node => node.Configure(_ => node.AddRange(children));

    /// <summary>Sets up a node that a factory made.</summary>
    public static T Configure<T>(this T node, Action<T> setUp)
        where T : Node
    {
        setUp(node);
        return node;
    }
}
