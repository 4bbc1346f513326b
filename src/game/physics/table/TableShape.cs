using Newtonsoft.Json.Linq;

namespace Tavrino.PlayCore.Physics;

/// <summary>The geometry of one table model, from which both its colliders and its picture are made.</summary>
public sealed class TableShape
{
    private const float CornerRounding = 0.3f;

    private TableShape(Vector2[] corners, PocketShape[] pockets, Vector2[][] islands)
    {
        Corners = corners;
        Pockets = pockets;
        Islands = islands;
        Mouths = [.. pockets.Select(pocket => PocketMouth.Cut(corners, pocket))];
        Border = Polygon.WithoutRepeats(Enumerable.Range(0, corners.Length).SelectMany(WallAlong));
        Outlines = [Border, .. islands];
    }

    /// <summary>The line of the cushion faces as if there were no pockets, counter-clockwise.</summary>
    public IReadOnlyList<Vector2> Corners { get; }

    /// <summary>The pockets in table order: a pocket's id is its place here.</summary>
    public IReadOnlyList<PocketShape> Pockets { get; }

    /// <summary>The gap of each pocket, in the order of <see cref="Pockets"/>.</summary>
    public IReadOnlyList<PocketMouth> Mouths { get; }

    /// <summary>The closed outer wall: cushion faces, jaws and the backs of the pockets.</summary>
    public Vector2[] Border { get; }

    /// <summary>The cushions that stand on the cloth.</summary>
    public IReadOnlyList<Vector2[]> Islands { get; }

    /// <summary>The border, then the islands. Each is closed and has the cloth on its left.</summary>
    public IReadOnlyList<Vector2[]> Outlines { get; }

    public static TableShape Load(int tableId) =>
        Parse(File.ReadAllText(Host.Current.Catalogue.PathOf($"tables/Table_{tableId}.json")));

    /// <summary>Reads a table description, whose polygons are all counter-clockwise.</summary>
    public static TableShape Parse(string json)
    {
        var table = JObject.Parse(json);
        return new TableShape(
            Points(Field(table, "corners")),
            [.. Field(table, "pockets").Select(ReadPocket)],
            [.. Field(table, "islands").Select(ReadIsland)]);
    }

    /// <summary>Whether a point is inside the border and on no island.</summary>
    public bool Contains(Vector2 point) =>
        Polygon.Contains(Border, point) && !Islands.Any(island => Polygon.Contains(island, point));

    /// <summary>The distance from a point to the nearest wall.</summary>
    public float Clearance(Vector2 point) =>
        Outlines.Min(outline => Vector2.Distance(Polygon.Nearest(outline, point).Point, point));

    private IEnumerable<Vector2> WallAlong(int side)
    {
        var mouths = Mouths.Where(mouth => mouth.Side == side)
            .OrderBy(mouth => Vector2.Distance(mouth.Anchor, Corners[side]))
            .ToList();
        var corner = mouths.Any(mouth => mouth.IsAtCorner)
            ? []
            : Polygon.Fillet(Corners.Before(side), Corners[side], Corners.After(side), CornerRounding);
        return corner.Concat(mouths.SelectMany(mouth => mouth.Wall()));
    }

    private static PocketShape ReadPocket(JToken pocket) =>
        new(Point(Field(pocket, "centre")), (float)Field(pocket, "radius"), (float)Field(pocket, "mouth"));

    private static Vector2[] ReadIsland(JToken island) =>
        Polygon.Round([.. Points(Field(island, "corners")).Reverse()], (float)Field(island, "rounding"));

    private static Vector2[] Points(JToken list) => [.. list.Select(Point)];

    private static Vector2 Point(JToken pair) => new(pair.Value<float>(0), pair.Value<float>(1));

    private static JToken Field(JToken owner, string name) =>
        owner[name] ?? throw new FormatException($"The table description lacks \"{name}\".");
}
