/*
 * Holds the page's parts that don't depend on single levels, and sets all parts at their places.
 * Build reads the arrays of levels, wheels and bosses and the three landmarks, so the constructor
 * must fill these before calling it.
 */
namespace Tavrino.UI.Home;

public sealed partial class MapItem
{
    private readonly Decoration BottomImage;
    private readonly Decoration MiddleImage;
    private readonly Decoration TopImage;

    public MapLines MapLines { get; } = new();

    /// <summary>
    /// Runs the light between levels, apart from the one for the boss branches, whose lit line
    /// stays on as its child.
    /// </summary>
    private GoldLines GoldLines { get; } = new();

    private GoldLines BossGoldLines { get; } = new() { Type = GoldLines.LINETYPE_BOSS };

    /// <summary>The landmarks that join the landscape as its league is played, from the first to come.</summary>
    private Decoration[] Decorations => [BottomImage, MiddleImage, TopImage];

    private Picture BadgeImage { get; } = new() { Size = new Vector2(104), Position = PageLayout.Badge };

    /// <summary>
    /// Pairs nodes with spots in order and stops at the shorter of the two, so a node without a
    /// spot would be left out.
    /// </summary>
    private static Node Placed(string name, IEnumerable<Node> nodes, Vector2[] spots, Vector2 lift = default) =>
        new Node(name).With(nodes.Zip(spots, (node, spot) => node.Configure(_ => node.Position = spot + lift)));

    /// <summary>
    /// The order is that of the layers: landscape first, then the beads, with the moving lights
    /// over them and the level nodes last.
    /// </summary>
    private Node Build() => new Node("Page") { Anchor = Align.Bottom }.With(
        Landscape.Of(_leagueModel.LeagueIndex),
        Placed("Decorations", Decorations, PageLayout.Decorations),
        MapLines,
        GoldLines,
        BossGoldLines,
        Kit.Glow(190).At(PageLayout.Badge.X, PageLayout.Badge.Y),
        BadgeImage,
        Placed("RwLevels", _rwLevels, PageLayout.Wheels),
        Placed("BossLevels", _bossLevels, PageLayout.Bosses, PageLayout.Lift),
        Placed("Levels", _levels, PageLayout.Levels, PageLayout.Lift));
}
