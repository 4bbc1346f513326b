/*
 * Arranges the home screen: the level map at the back, shaded at its top and foot, with the
 * counters, side buttons and chests over it. Nodes that the screen works with later are kept as
 * members: InitView writes the stars and crowns, sets up ScrollView and hands both chests to
 * ChestSystem, and the opening sequence asks LuckyShotButton whether a shot is due.
 */
using Tavrino.ConfigModels;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Common.ResUI;
using Tavrino.UI.Settlement;

namespace Tavrino.UI.Home;

public sealed partial class HomeView
{
    private const float BarY = -48;

    private readonly ResStarUI stars = new();
    private readonly ResCrownUI crowns = new();

    public CScrollView ScrollView { get; } = new();

    /// <summary>
    /// The label inside the star counter, so that InitView can set its figure directly.
    /// </summary>
    private Label StarsText => stars.Value;

    private Label CrownsText => crowns.Value;

    private UserDataUI UserDataUi { get; } = new();

    private LuckyShotButton LuckyShotButton { get; } = new();

    private ChestProgress StarsChest { get; } = new(ChestType.NORMAL);

    private ChestProgress CrownsChest { get; } = new(ChestType.LEGEND);

    /// <summary>
    /// Listed from back to front: the shades come after ScrollView so as to darken it, and before
    /// the counters and chests so as not to dim those.
    /// </summary>
    protected override Node Build() => new Node { Stretch = Axes.Both }.With(
        ScrollView,
        Shade(Align.Top, Palette.Night.WithAlpha(0.45f), Palette.Night.WithAlpha(0)),
        Shade(Align.Bottom, Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.5f)),
        new ResCoinUI { isMainUI = true, canClickOpenGetGoldView = true }.At(Align.TopLeft, 116, BarY),
        new ResEnergyUI { isMainUI = true, canClickOpenGetEnergyView = true }.At(Align.TopLeft, 312, BarY),
        stars.At(Align.TopLeft, 476, BarY),
        crowns.At(Align.TopLeft, 606, BarY),
        new HomeSettingBtn().At(Align.TopRight, -49, BarY + 2),
        new Column(Spacing.Large) { Pivot = Align.Top }.At(Align.TopLeft, 66, -140).With(
            new HomeSignInButton(),
            new HomeFreeCoinBtn(),
            LuckyShotButton),
        new HowToPlayButton().At(Align.TopRight, -66, -186),
        StarsChest.At(Align.Bottom, -184, 66),
        CrownsChest.At(Align.Bottom, 186, 66),
        UserDataUi);

    /// <summary>Darkens an edge of the map, so that the counters and chests stand out from any landscape.</summary>
    private static Box Shade(Vector2 edge, Colour top, Colour foot) =>
        new(top) { FootColour = foot, Dock = edge, Stretch = Axes.X, Height = 140 };
}
