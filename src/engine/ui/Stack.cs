namespace Marvolen.Engine.UI;

/// <summary>
/// Lines up its active children and is as large as they need. A child's position is an offset from its slot, and its
/// anchor says where it sits across the line.
/// </summary>
/// <param name="axis">The unit vector of the line's axis.</param>
public abstract class Stack(Vector2 axis, float gap) : Node
{
    public float Gap { get; set; } = gap;

    public Insets Padding { get; set; }

    /// <summary>Where the line sits in a stack that is longer than it needs: 0 at the start, 1 at the end.</summary>
    public float Justify { get; set; } = 0.5f;

    protected override Vector2 NaturalSize
    {
        get
        {
            var breadth = 0f;
            foreach (var child in Children)
            {
                // A child that stretches across takes its breadth from here, so it cannot also give it.
                var stretchesAcross = child.Stretch.HasFlag(IsRow ? Axes.Y : Axes.X);
                if (HasSlot(child) && !stretchesAcross) breadth = Math.Max(breadth, IsRow ? child.Height : child.Width);
            }

            return axis * LengthBefore(null) + (Vector2.One - axis) * breadth + Padding.Total;
        }
    }

    private bool IsRow => axis.X > 0;

    protected override Vector2 AnchorPointOf(Node child)
    {
        if (child.Floats) return base.AnchorPointOf(child);

        var inner = Padding.Inside(Bounds);
        var start = (Vector2.Dot(inner.Size, axis) - LengthBefore(null)) * Justify + LengthBefore(child);
        var size = child.Size;
        var corner = inner.Min + (inner.Size - size) * child.Anchor;
        corner = IsRow ? corner with { X = inner.Left + start } : corner with { Y = inner.Top - start - size.Y };
        return corner + child.Pivot * size;
    }

    private static bool HasSlot(Node child) => child is { Active: true, Floats: false };

    /// <summary>From the start of the line to a child's slot or, for no child, to its end.</summary>
    private float LengthBefore(Node? end)
    {
        var length = 0f;
        foreach (var child in Children)
        {
            if (child == end) return length;
            if (HasSlot(child)) length += (IsRow ? child.Width : child.Height) + Gap;
        }

        return Math.Max(length - Gap, 0);
    }
}
