/*
 * Builds a fixed, ordered list of lessons from the figures and table numbers. Each lesson pairs
 * hit points with a layout, and a layout gives only places and rules. Ball numbers, battle mode
 * and opening aim are worked out when a lesson is turned into a map, so changing a layout's spots
 * or their order changes those too.
 */
using Tavrino.Map;
using static Marvolen.Workbench.Levels.Figures;
using static Marvolen.Workbench.Levels.Tables;

namespace Marvolen.Workbench.Levels;

/// <summary>The first league, laid by hand. Each level brings one new thing, or practises the last.</summary>
internal static class Course
{
    /// <summary>
    /// In each entry the braces belong to the inner layout, not to the lesson, so coins, other
    /// balls and the eight are set there.
    /// </summary>
    public static IReadOnlyList<Lesson> Lessons { get; } =
    [
        new("One easy pot", Hp: 5, new(Classic, new(0, 0), Spots((4.4f, 9.1f)))
        {
            // The coins lie a quarter, half and three quarters of the way from the cue ball to the
            // target at (4.4, 9.1).
            Coins = Line(new(1.1f, 2.275f), new(3.3f, 6.825f), 3),
        }),
        new("Two balls", Hp: 5, new(Classic, new(0, 2), Spots((5, 11.2f)).Mirrored())
        {
            Coins = Line(new(1.5f, 4.8f), new(3.8f, 9), 3).Mirrored(),
        }),
        new("The middle pockets", Hp: 5, new(Classic, new(0, -1.5f), Spots((4.8f, 0), (-4.8f, 0), (5.2f, -11.6f)))
        {
            Coins = Row(4, 1.8f).At(0, 0.4f),
        }),
        new("Cuts", Hp: 5, new(Crystal, new(0, 1), Spots((5, 7.9f), (0, 11.2f), (-5, 7.9f)))
        {
            Coins = Arc(5, 4.5f, 50, 130).At(0, 2.5f),
        }),
        new("Position: from end to end", Hp: 5, new(Emerald, new(0, 0), Spots((3.8f, 10)).Quartered())
        {
            Coins = Ring(6, 2.4f),
        }),
        new("Spin and props", Hp: 6, new(Classic, new(3, -4), Spots((4.8f, 10.8f), (1.6f, 3.6f)).Opposed())
        {
            // Coins and targets share the line y = 2.25x, so the coins fall between the four
            // balls, the middle one at the origin.
            Coins = Line(new(-3.2f, -7.2f), new(3.2f, 7.2f), 3),
        }),
        new("A narrow waist", Hp: 6, new(Hourglass, new(1.5f, -2), Arc(5, 5, 20, 160).Stretched(1, 0.67f).At(0, 8.2f))
        {
            Coins = Column(4, 1.6f).At(0, 3.5f),
        }),
        new("Targets among others", Hp: 6, new(Classic, new(0, -2), Spots((4.8f, 0), (5, 11.4f)).Mirrored())
        {
            // The tip lands at (0, 6.3) and the arms at (±1.5, 7.7). With four targets numbered 1
            // to 4, these balls become 9 to 11.
            Others = Chevron(3, 3, 1.4f).At(0, 7),
        }),
        new("Round the bumpers", Hp: 6, new(Bumpers, new(0, 0), Spots((4.9f, 11.2f)).Quartered())
        {
            // The arc is moved before it is doubled, because the half turn is about the origin:
            // its middle coin at (0, 4.4) gains a partner at (0, -4.4).
            Coins = Arc(3, 2.6f, 220, 320).At(0, 7).Opposed(),
        }),
        new("A first break", Hp: 7, new(Emerald, new(0, -5), Rack(Tight, 1, 2, 3).At(0, 6), Rules.Break)
        {
            Coins = Column(4, 1.8f).At(0, 0),
        }),
        new("In order", Hp: 5,
            new(Classic, new(0, -7), Spots((4.6f, -10.8f), (4.4f, 0), (4.6f, 10.8f)), Rules.InOrder)),
        new("A ring from within", Hp: 6, new(Crystal, new(0, 0), Ring(6, 4.6f).Stretched(1, 2.1f))
        {
            Coins = Ring(6, 2.2f, start: 0),
        }),
        new("Called pockets", Hp: 5,
            new(Hourglass, new(0, 4), Spots((5, 11), (-5, 11), (0, -11.4f)), Rules.CallPockets)),
        new("A target first", Hp: 6, new(Diamonds, new(0, 0), Spots((4.4f, 10.4f)).Quartered(), Rules.FirstHit)
        {
            // Mirroring is enough on the line y = 0, where quartering would put two balls on each
            // spot.
            Others = Spots((4.6f, 0)).Mirrored(),
        }),
        new("In order, round the table", Hp: 6,
            new(Emerald, new(0, -3), Spots((3.4f, -9.6f), (4.4f, 0), (3.4f, 9.6f), (-3.4f, 9.6f), (-4.4f, 0)))
            {
                // The spots' order is the order of play: they become balls 1 to 5, and the opening
                // aim is at the first, (3.4, -9.6).
                Rules = Rules.InOrder,
                Coins = Column(3, 1.6f).At(0, 3),
            }),
        new("Through the gate", Hp: 6, new(Shield, new(0, 3.5f), Chevron(5, 8.8f, 9).At(0, -5.5f), Rules.FirstHit)
        {
            Others = Row(2, 1.1f).At(2.6f, 1.6f).Mirrored(),
            Coins = Column(4, 1.8f).At(0, -2),
        }),
        new("A first 8-ball", Hp: 6, new(Classic, new(0, -2), Spots((4.4f, 10.4f), (4.2f, 0), (-4.4f, 10.4f)))
        {
            // Setting the eight below turns on 8-ball mode. Without stripes or an open table the
            // player's group is solids, so these three are 9 to 11.
            Others = Spots((4.4f, -10.4f), (-4.2f, 0), (-4.4f, -10.4f)),
            Eight = new(0, 6),
        }),
        new("Called pockets among others", Hp: 6,
            new(Crystal, new(0, 2), Spots((4.4f, 7.8f)).Quartered(), Rules.CallPockets | Rules.Stripes)
            {
                // Stripes swaps the numbering: the four targets become 9 to 12 and these two balls
                // 1 and 2.
                Others = Spots((0, 7)).Opposed(),
                Coins = Row(5, 1.6f).At(0, -1),
            }),
        new("8-ball: choose a group", Hp: 7,
            new(Emerald, new(0, -6), Arc(3, 4, -60, 60).Stretched(1, 1.6f).At(0, 3), Rules.OpenTable | Rules.CallEight)
            {
                Others = Arc(3, 4, 120, 240).Stretched(1, 1.6f).At(0, 3),
                Eight = new(0, 3),
            }),
        new("The diamond rack", Hp: 7, new(Classic, new(0, -7), Rack(Tight, 1, 2, 3, 2, 1).At(0, 6.5f), Rules.Break)
        {
            Coins = Column(5, 1.8f).At(0, -1),
        }),
    ];

    /// <summary>One level of the course.</summary>
    public sealed record Lesson(string Teaches, int Hp, Layout Layout)
    {
        public MapInfo ToMap() => Layout.ToMap() with { hp = Hp };
    }
}
