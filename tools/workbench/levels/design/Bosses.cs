using static Marvolen.Workbench.Levels.Figures;
using static Marvolen.Workbench.Levels.Tables;

namespace Marvolen.Workbench.Levels;

/// <summary>The thirty boss levels, each an emblem drawn in balls.</summary>
internal static class Bosses
{
    private const float Pitch = 1.7f;
    private const Rules Open = Rules.OpenTable | Rules.CallEight;
    private const Rules Strict = Rules.FirstHit | Rules.CallPockets;

    public static IReadOnlyList<Layout> Layouts { get; } =
    [
        Emblem(Classic, "o...o...o/o.o.o.o/o.o.o"), // crown
        Emblem(Emerald, "o.o...o.o/o....o....o/o.......o/o...o/o"), // heart
        Emblem(Crystal, "o/o.o/o.o.o/o..o..o/o/o"), // arrow
        Emblem(Bumpers, "o.o/o.....o/o...o...o/o.....o/o.o"), // sun
        Emblem(Hourglass, "o/o.o/o.o.o/o.o.o.o/o/o"), // tree
        Emblem(Diamonds, "x.o.x/o...8...o/x.o.x"), // eye
        Emblem(Shield, "o/o.o.o/o/o/o...o...o/o.o.o"), // anchor
        Emblem(Classic, "x.o.x.x.o/o.x.o.x/x.8.o/o.x/o", Open | Rules.Break, Tight), // full rack
        Emblem(Emerald, "o.o...o.o/o..o..o/o/o.o.o/o.....o"), // butterfly
        Emblem(Crystal, "x.o/o...o/x.x/o/..o.x/o/..o.x", Rules.InOrder), // key
        Emblem(Hourglass, "o.....o/o.....o/o.o.o/o/o/o.o.o", Rules.CallPockets), // goblet
        Emblem(Bumpers, "o.x...x.o/o.......o/x.o.x/o.x.o/x.......x", Rules.FirstHit), // crab
        Emblem(Classic, "o/o.o/o.o.o/o.o/o/.o/o./.o"), // kite
        Emblem(Diamonds, "o.......x/o.o...x.x/8/x.x...o.o/x.......o", Open), // bow tie
        Emblem(Shield, "o..o..o/o.o.o/o.o/o/o...o...o/o.o.o"), // tulip
        Emblem(Crystal, "o...o/o.o/o.o.o.o.o/o.o/o...o", Rules.CallPockets), // snowflake
        Emblem(Emerald, "o...x...o/x.x.o.x.x/o.......o/x.o...o.x", Rules.FirstHit | Rules.Stripes), // castle
        Emblem(Hourglass, "o.o.o.o/o...o/o.o/o/o.o/o.o.o.o"), // sand glass
        Emblem(Classic, "o/x.x/o.8.o/x.x/o...o/x..o..x", Rules.FirstHit | Rules.CallEight), // rocket
        Emblem(Bumpers, "..o.o.....o/.o...o.o.o./o.......o../.o...o...o./..o.o......"), // fish
        Emblem(Emerald, "...o/.o./o.../o.o.o/...o/.o./o...", Rules.InOrder | Rules.FirstHit), // lightning
        Emblem(Diamonds, "o.o...o.o/o...o...o/o.....o/o.o.o/o", Rules.CallPockets), // mask
        Emblem(Crystal, "o...o...o/x...x...x/o.x.8.x.o/o/x/o", Rules.FirstHit | Rules.Stripes), // trident
        Emblem(Shield, "x/o.x.o/x.....x/o..o..o/x.....x/o.x.o", Rules.FirstHit), // lantern
        Emblem(Classic, "o/o.o.o.o/o.o.o/o.o.o.o/o", Rules.CallPockets), // star
        Emblem(Hourglass, "o.....o/x.o.x/x..8..x/o.....o/x.o.x", Strict), // owl
        Emblem(Emerald, "......o.o/....x.o.o/....x.x/..o.x..../..o....../o........", Rules.InOrder), // comet
        Emblem(Bumpers, "o.x.o.x.o/x...8...x/o/x.o.x", Open | Rules.FirstHit), // scales
        Emblem(Crystal, "o.o.o/o.....o/o.o.o.o.o/o.....o/o.o/o", Rules.CallPockets), // gem
        Emblem(Classic, "o....8....o/x...x...x/o.x.o.x.o/x.o.o.x", Strict), // great crown
    ];

    /// <param name="picture">A stencil in which o is a target, x another ball and 8 the 8-ball.</param>
    private static Layout Emblem(int table, string picture, Rules rules = Rules.None, float pitch = Pitch)
    {
        var (centre, cue, coins) = StageOf(table);
        return new Layout(table, cue, Marked('o'), rules)
        {
            Others = Marked('x'),
            Eight = Marked('8') is [var eight] ? eight : null,
            Coins = coins,
        };

        Vector2[] Marked(char mark) => Stencil(picture, pitch, mark).At(0, centre);
    }

    /// <summary>Where a table has room for an emblem, for a cue ball that sees it, and for a wreath of coins.</summary>
    private static (float Centre, Vector2 Cue, Vector2[] Coins) StageOf(int table) => table switch
    {
        Bumpers or Diamonds => (0, new(-4, -8), Arc(3, 3.4f, 50, 130).At(0, 7.5f).Opposed()),
        Hourglass => (7, new(0, -5), Arc(7, 3.6f, 190, 350).At(0, -5)),
        Shield => (-3.5f, new(0, 4.6f), Arc(7, 3.8f, 10, 170).At(0, 7.5f)),
        _ => (4.5f, new(0, -6), Arc(7, 3.6f, 190, 350).At(0, -6)),
    };
}
