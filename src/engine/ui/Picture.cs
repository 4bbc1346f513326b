using SkiaSharp;

namespace Marvolen.Engine.UI;

/// <summary>Shows a sprite: at its own size, in proportion if only one side is given, or stretched over both.</summary>
public class Picture(Sprite? sprite = null) : Node
{
    public Picture(string key)
        : this(Sprite.Load(key))
    {
    }

    /// <summary>A picture in proportion, at a given width.</summary>
    public Picture(string key, float width)
        : this(key) => Width = width;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The sprite by its key in the catalogue.</summary>
    public string? Key { get => Sprite?.Key; set => Sprite = value is null ? null : Sprite.Load(value); }

    /// <summary>Multiplies the picture's colours.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Borders that keep their size while the middle stretches.</summary>
    public Insets? Slice { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Adds light instead of covering: for glows.</summary>
    public bool Additive { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>The share of the picture that shows, in the way of <see cref="FillMode"/>.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>The rectangle that the sprite covers.</summary>
    internal Rect Area
    {
        get
        {
            var bounds = Bounds;
            if (!KeepsAspect || Sprite is null) return bounds;

            var fit = bounds.Size / Sprite.Size;
            return Rect.Centred(bounds.Centre, Sprite.Size * Math.Min(fit.X, fit.Y));
        }
    }

    protected override Vector2 NaturalSize => (Sprite?.Size, GivenWidth, GivenHeight) switch
    {
        (null, _, _) => Vector2.Zero,
        ({ } own, { } width, _) when Slice is null => own * (width / own.X),
        ({ } own, _, { } height) when Slice is null => own * (height / own.Y),
        ({ } own, _, _) => own,
    };

    protected internal override void OnDraw(Painter painter)
    {
        if (Sprite is null || FillAmount <= 0) return;

        var area = Area;
        painter.Canvas.Save();
        if (FillAmount < 1) ClipToFill(painter.Canvas, area);
        painter.DrawSprite(Sprite, area, Tint, Slice, Additive);
        painter.Canvas.Restore();
    }

    protected override void OnEnable() => Sprite?.Prefetch();

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            using var sector = new SKPathBuilder();
            sector.MoveTo(area.Centre.X, area.Centre.Y);
            var sweep = 360 * FillAmount * (FillMode == FillMode.Clockwise ? -1 : 1);
            sector.ArcTo(Rect.Centred(area.Centre, new Vector2(area.Size.Length())), 90, sweep, forceMoveTo: false);
            using var path = sector.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        var isSideways = FillMode is FillMode.FromLeft or FillMode.FromRight;
        var shown = area.Size * (isSideways ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        var corner = FillMode is FillMode.FromRight or FillMode.FromTop ? area.Max - shown : area.Min;
        canvas.ClipRect(new Rect(corner, shown));
    }
}
