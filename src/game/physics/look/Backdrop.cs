using SkiaSharp;

namespace Tavrino.PlayCore.Physics;

/// <summary>The league's landscape at dusk, behind the table.</summary>
public sealed class Backdrop : Node
{
    private const int TilesOnScreen = 4;
    private const float FireflySize = 28 * TableLook.ArtScale;

    private static readonly Colour Night = Colour.Rgb(0x1E1C56);
    private static readonly SKColor[] Dusk = [0xDB2A1248, 0xC254205C, 0xBF1E1C56, 0xBF0E204C, 0xCC0E163A];
    private static readonly float[] DuskStops = [0, 0.16f, 0.3f, 0.7f, 1];

    /// <summary>As shares of the screen, clear of the table in either layout.</summary>
    private static readonly Vector2[] Fireflies =
    [
        new(0.03f, 0.69f), new(0.05f, 0.48f), new(0.025f, 0.31f), new(0.77f, 0.06f), new(0.67f, 0.98f),
        new(0.97f, 0.89f), new(0.96f, 0.55f), new(0.19f, 0.03f), new(0.02f, 0.87f), new(0.975f, 0.27f),
    ];

    /// <summary>The landscape's tiles, from the sky downwards.</summary>
    public IReadOnlyList<Sprite> Tiles { get; set; } = [];

    /// <summary>Loads as much of a landscape, such as "map_1", as the screen shows.</summary>
    public static Task<Sprite[]> LoadTiles(string landscape) => Task.WhenAll(Enumerable.Range(0, TilesOnScreen)
        .Select(tile => Host.Current.Catalogue.LoadAsync<Sprite>($"landscapes/{landscape}/{tile}")));

    protected override void OnDraw(Painter painter)
    {
        var area = Bounds;
        painter.Canvas.DrawRect(area, painter.Fill(Night));
        var top = area.Top;
        foreach (var tile in Tiles)
        {
            var height = area.Width * tile.Size.Y / tile.Size.X;
            painter.DrawSprite(tile, new Rect(area.Left, top -= height, area.Width, height));
        }

        using var dusk = SKShader.CreateLinearGradient(
            area.At(Align.Top), area.At(Align.Bottom), Dusk, DuskStops, SKShaderTileMode.Clamp);
        painter.Canvas.DrawRect(area, painter.Fill(dusk));
        foreach (var place in Fireflies)
            painter.DrawSprite(Sprite.Load("table/firefly"), Rect.Centred(area.At(place), new Vector2(FireflySize)));
    }
}
