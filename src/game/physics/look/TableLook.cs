namespace Tavrino.PlayCore.Physics;

/// <summary>A table in one of its styles. Slow to draw, so it belongs in a <see cref="CachedLayer"/>.</summary>
public sealed class TableLook(TableShape shape) : Node
{
    /// <summary>The size of one screen unit of table art, which is drawn for a view 22 table units across.</summary>
    public const float ArtScale = 22 / Screen.Width;

    public TableStyle Style { get; set; } = TableStyle.Plain;

    /// <summary>A picture at the size that it was drawn for on the table.</summary>
    public static Picture Art(string key) => new(key) { Zoom = ArtScale };

    protected override void OnDraw(Painter painter)
    {
        var grain = string.IsNullOrEmpty(Style.WoodTexPath) ? null : Sprite.Load(Style.WoodTexPath).ImageFor(painter);
        var finish = new TableFinish(Style.TableHue, Style.WoodColor, grain, Style.WoodTile);
        var weave = Sprite.Load("table/cloth-grain").ImageFor(painter);
        new TablePainter(painter.Canvas, shape, finish, weave, Sprite.Load("table/sight").ImageFor(painter)).Paint();
    }
}
