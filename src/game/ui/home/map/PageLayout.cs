namespace Tavrino.UI.Home;

/// <summary>Places on the road that every landscape paints, from the middle of a page's bottom edge.</summary>
internal static class PageLayout
{
    public const float Height = 2400;

    /// <summary>How far a node's ball is above the spot of road that it stands on.</summary>
    public static readonly Vector2 Lift = new(0, 16);

    public static readonly Vector2[] Levels =
    [
        new(-150, 160), new(15, 165), new(175, 220), new(145, 365), new(-20, 365),
        new(-140, 685), new(20, 725), new(-30, 865), new(-170, 960), new(10, 1005),
        new(-30, 1185), new(-175, 1275), new(-35, 1355), new(120, 1330), new(220, 1455),
        new(-70, 1540), new(-180, 1645), new(-40, 1725), new(115, 1700), new(75, 1845),
    ];

    /// <summary>The control point of the curve from each level to the next.</summary>
    public static readonly Vector2[] Bends =
    [
        new(-70, 178), new(105, 155), new(275, 315), new(60, 380), new(-245, 390),
        new(-60, 720), new(75, 820), new(-150, 870), new(-105, 1045), new(65, 1100),
        new(-155, 1180), new(-155, 1360), new(45, 1345), new(240, 1340), new(130, 1580),
        new(-180, 1540), new(-160, 1735), new(35, 1715), new(215, 1790),
    ];

    public static readonly Vector2[] Wheels = [new(-151, 456), new(97, 1562)];

    public static readonly Vector2[] Bosses = [new(235, 880), new(255, 1840)];

    public static readonly Vector2[] BossBends = [new(95, 900), new(165, 1895)];

    /// <summary>The feet of the bottom, middle and top decoration.</summary>
    public static readonly Vector2[] Decorations = [new(287, 390), new(270, 1185), new(-240, 1790)];

    /// <summary>Over the horizon, where the road ends.</summary>
    public static readonly Vector2 Badge = new(-22, 2004);
}
