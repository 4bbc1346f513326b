namespace Marvolen.Engine.Scene;

// Placement is worked out whenever it is read, so there is no layout pass and nothing is ever out of date.
public partial class Node
{
    private float? width;
    private float? height;

    /// <summary>The pivot's offset from the anchor, or from the node's slot in a row or column.</summary>
    public Vector2 Position { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The point of the parent's rectangle that this node hangs from; see <see cref="Align"/>.</summary>
    public Vector2 Anchor { get; set; } = Align.Centre;

    /// <summary>The point of its own rectangle that is placed, turned and scaled about: its local origin.</summary>
    public Vector2 Pivot { get; set; } = Align.Centre;

    /// <summary>Sets anchor and pivot alike, which tucks the node inside that edge or corner of its parent.</summary>
    public Vector2 Dock { init => Anchor = Pivot = value; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The scale on both axes.</summary>
    public float Zoom { get => Scale.X; set => Scale = new Vector2(value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The axes on which the node is as large as its parent, less <see cref="Inset"/> on both sides.</summary>
    public Axes Stretch { get; set; }

    public Vector2 Inset { get; set; }

    /// <summary>The size before scaling: stretched, or as it was set, or else the natural one.</summary>
    public Vector2 Size { get => new(Width, Height); set => (width, height) = (value.X, value.Y); }

    public float Width
    {
        get => GivenWidth ?? NaturalSize.X;
        set => width = value;
    }

    public float Height
    {
        get => GivenHeight ?? NaturalSize.Y;
        set => height = value;
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>Whether a row or column leaves this child to its own anchor instead of giving it a slot.</summary>
    public bool Floats { get; set; }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + Position; set => Position = value - AnchorPoint; }

    /// <summary>The pivot on the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Vector2.Zero);
        set => LocalPosition = Parent?.FromScreen(value) ?? value;
    }

    /// <summary>The smallest upright rectangle around the node on the screen.</summary>
    public Rect ScreenBounds => Bounds.Transformed(ScreenMatrix);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0) matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix3x2 ScreenMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.ScreenMatrix;

    /// <summary>The width that was set or comes from stretching, if any.</summary>
    protected float? GivenWidth => Stretch.HasFlag(Axes.X) && Parent is not null ? Parent.Width - 2 * Inset.X : width;

    /// <summary>The height that was set or comes from stretching, if any.</summary>
    protected float? GivenHeight =>
        Stretch.HasFlag(Axes.Y) && Parent is not null ? Parent.Height - 2 * Inset.Y : height;

    /// <summary>The size that the content asks for.</summary>
    protected virtual Vector2 NaturalSize => Vector2.Zero;

    private Vector2 AnchorPoint => Parent?.AnchorPointOf(this) ?? Vector2.Zero;

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, ScreenMatrix);

    /// <summary>A screen point in this node's space. A node scaled to nothing answers its origin.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>Where, in this node's space, a child with no offset has its pivot.</summary>
    protected virtual Vector2 AnchorPointOf(Node child) =>
        child.Anchor == Pivot ? Vector2.Zero : (child.Anchor - Pivot) * Size;
}
