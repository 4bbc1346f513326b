/*
 * Lists ready-made layouts that crowd a table with targets, most with coins around or between
 * them. They set no rules, other balls or eight, and carry no hit points.
 */
using static Marvolen.Workbench.Levels.Figures;
using static Marvolen.Workbench.Levels.Tables;

namespace Marvolen.Workbench.Levels;

/// <summary>The reward levels: crowded tables for a few wild shots.</summary>
internal static class Windfalls
{
    /// <summary>
    /// Each layout has 12 to 15 targets, and 15 is the limit: there are no numbers for more, so
    /// further balls would be dropped while still being counted as targets. With exactly 15, ball 8
    /// is used as a plain target.
    /// </summary>
    public static IReadOnlyList<Layout> Layouts { get; } =
    [
        new(Classic, new(0, -7), Rack(1.5f, 1, 2, 3, 4, 5).At(0, 6)) { Coins = Column(4, 1.8f).At(0, -1.8f) },
        new(Emerald, new(0, 0), Ring(14, 3.2f)) { Coins = Ring(12, 5.2f).Stretched(1, 1.7f) },
        new(Crystal, new(0, 0), Rack(Tight, 2, 3, 2).At(0, 6.5f).Opposed()) { Coins = Ring(8, 2.6f) },
        new(Bumpers, new(0, 0), Ring(7, 2.6f).At(0, 7).Opposed()) { Coins = Column(5, 2).At(4.6f, 0).Mirrored() },
        new(Hourglass, new(0, -8), [.. Chevron(7, 8, 3).At(0, 5.5f), .. Chevron(7, 8, 3).At(0, 8.5f)])
        {
            Coins = Zigzag(6, 2, 1.5f).At(0, -1.8f),
        },
        new(Diamonds, new(0, 0), Line(new(3, 8.2f), new(5, 11.2f), 3).Quartered()) { Coins = Ring(10, 3.4f) },
        new(Shield, new(0, 4), Rack(1.3f, 1, 2, 3, 4, 5).At(0, -6)) { Coins = Arc(7, 4.4f, 10, 170).At(0, 7.5f) },
        new(Classic, new(0, -9), Column(7, 1.6f).At(2.2f, 3).Mirrored()) { Coins = Column(7, 1.6f).At(0, 3) },
        new(Emerald, new(0, -9), Trace(15, t => Polar(1.4f + 4 * t, 620 * MathF.Pow(t, 0.72f))).At(0, 3)),
        new(Crystal, new(0, -9), [.. Ring(10, 4).At(0, 3), .. Ring(5, 1).At(0, 3)]) { Coins = Ring(10, 2.5f).At(0, 3) },
    ];
}
