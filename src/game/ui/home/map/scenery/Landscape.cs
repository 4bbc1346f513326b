namespace Tavrino.UI.Home;

/// <summary>A league's scenery. It comes in tiles, of which only those near the screen are ever decoded.</summary>
public sealed class Landscape : Node
{
    public const int Count = 8;
    public const float TileHeight = 400;

    private const int TilesPerPage = (int)(PageLayout.Height / TileHeight);

    private Landscape(int leagueIndex, int firstTile, int tileCount)
    {
        Name = KeyOf(leagueIndex);
        (Dock, Size) = (Align.Bottom, new Vector2(Screen.Width, tileCount * TileHeight));
        for (var i = 0; i < tileCount; i++)
        {
            Add(new LandscapeTile($"{Name}/{firstTile + i}") { Dock = Align.Top, Y = -i * TileHeight });
        }
    }

    /// <summary>Which landscape a league has, from 1; they repeat.</summary>
    public static int NumberOf(int leagueIndex) => (leagueIndex - 1) % Count + 1;

    public static string KeyOf(int leagueIndex) => $"landscapes/map_{NumberOf(leagueIndex)}";

    public static Landscape Of(int leagueIndex) => new(leagueIndex, 0, TilesPerPage);

    /// <summary>The nearest part of a league's landscape.</summary>
    public static Landscape Glimpse(int leagueIndex, int tileCount) =>
        new(leagueIndex, TilesPerPage - tileCount, tileCount);

    /// <summary>The first landscape alone goes on for one tile below its page.</summary>
    public static Landscape Foot() => new(1, TilesPerPage, 1);
}
