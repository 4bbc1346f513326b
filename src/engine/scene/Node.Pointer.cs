namespace Marvolen.Engine.Scene;

public partial class Node
{
    /// <summary>Whether the pointer stops at this node, and so misses everything behind it.</summary>
    public bool Interactive { get; set; }

    /// <summary>When false, the pointer passes through this whole branch.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>When true, this branch still stops the pointer but does not hear of it.</summary>
    public bool InputLocked { get; set; }

    /// <summary>How far outside its rectangle the node can still be hit.</summary>
    public float HitMargin { get; set; }

    /// <summary>
    /// How far the pointer must move before this node takes a press on it, or on a child, as a drag. A node without
    /// a threshold takes no drags.
    /// </summary>
    public float? DragThreshold { get; set; }

    /// <summary>
    /// Whether a branch lets the pointer reach its children at a point; a mask does so only inside itself.
    /// </summary>
    protected virtual bool RevealsChildrenAt(Vector2 localPoint) => true;

    /// <summary>The shape that the pointer can hit.</summary>
    protected virtual bool Contains(Vector2 localPoint) => Bounds.Grown(HitMargin).Contains(localPoint);

    protected internal virtual void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>Follows every <see cref="OnPointerDown"/>, wherever the pointer is by then.</summary>
    protected internal virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Follows a release over the pressed node, unless the press became a drag.</summary>
    protected internal virtual void OnClick(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDragStart(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDrag(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDragEnd(PointerEvent pointer)
    {
    }

    /// <summary>
    /// Hears the mouse wheel, positive away from the player. Answering false passes it to the parent.
    /// </summary>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>The frontmost interactive node of this branch at a point of this node's space.</summary>
    internal Node? Pick(Vector2 localPoint)
    {
        if (RevealsChildrenAt(localPoint))
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child is not { Active: true, InputEnabled: true, SortOrder: null }) continue;
                if (child is { Interactive: false, children.Count: 0 }) continue;
                if (!Matrix3x2.Invert(child.LocalMatrix, out var toChild)) continue;
                if (child.Pick(Vector2.Transform(localPoint, toChild)) is { } hit) return hit;
            }
        }

        return Interactive && Contains(localPoint) ? this : null;
    }
}
