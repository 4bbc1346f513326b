/*
 * Save cuts the maps into pages, builds one card of nodes per map and hangs a page's cards under
 * the running host's root. It steps the host once, paints the cards on an off-screen surface and
 * destroys them before the next page begins, so pages never overlap in the scene.
 */
using Marvolen.Workbench.Harness;
using SkiaSharp;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Common;

namespace Marvolen.Workbench.Levels;

/// <summary>Draws maps side by side with the game's own table, balls and coins. It needs a running host.</summary>
internal static class ContactSheet
{
    private const int Columns = 10;
    private const int MapsPerPage = 40;
    private const float PixelsPerUnit = 11.5f;

    private static readonly Vector2 Cell = new(200, 385);
    private static readonly TextStyle Caption = new(13, Colour.White);

    /// <summary>Saves NAME-1.png, NAME-2.png and so on.</summary>
    public static void Save(string folder, string name, IEnumerable<MapInfo> maps)
    {
        foreach (var (number, page) in maps.Chunk(MapsPerPage).Index())
        {
            // The image is ten cells wide but only as tall as its rows need: 45 maps give a first
            // page of 2000 by 1540 pixels and a second of 2000 by 385.
            var rows = page.Chunk(Columns).ToList();
            using var surface = SKSurface.Create(new SKImageInfo((int)Cell.X * Columns, (int)Cell.Y * rows.Count));
            using var painter = new Painter(surface);
            surface.Canvas.Clear((SKColor)Palette.Plum.Shade);
            // Puts the origin at the centre of the first cell with y pointing up, which is why
            // later rows get a negative y: column 2 of row 1 stands at (400, -385), or 500 pixels
            // from the left.
            surface.Canvas.Translate(Cell.X / 2, Cell.Y / 2);
            surface.Canvas.Scale(1, -1);

            var cards = rows.SelectMany((row, y) => row.Select((map, x) => Card(map).At(x * Cell.X, -y * Cell.Y)));
            var sheet = Host.Current.Root.Add(new Node().With(cards));
            Host.Current.Step();
            painter.Draw(sheet);
            sheet.Destroy();

            using var image = surface.Snapshot();
            image.SavePng(Path.Combine(folder, $"{name}-{number + 1}.png"));
        }
    }

    private static Node Card(MapInfo map) => new()
    {
        new Node { Zoom = PixelsPerUnit, Y = 16 }
            .With(new TableLook(Tables.ShapeOf(map.tableId)))
            .With((map.poolCoinItemList ?? []).Select(Coin))
            .With(map.ball.Select(ball => new BallLook(ball.id) { Position = ball.Pos.Flat() })),
        new Label($"{map.name}   {map.targetBall.Count} to pot   {map.hp} hp", Caption).At(0, -168),
        new Label(string.Join(", ", RuleNames.Of(map)), Caption).At(0, -183),
    };

    private static Picture Coin(PoolCoinItemInfo coin) =>
        TableLook.Art("battle/item/coin").At(coin.pos.x, coin.pos.y);
}
