/*
 * Draws the figures that maps are built from, as arrays of spots about the table's centre. The
 * symmetry fixed at construction decides which themes are on offer, and Paired and OnAxis complete
 * a figure to suit it. Shapes are stretched, turned and moved in turn, and the order of those
 * calls matters. Nothing here tests for crowding or the table's edge, so callers must check the
 * result, and integer division can yield fewer balls than asked.
 */
using Tavrino.PlayCore.Physics;
using static Marvolen.Workbench.Levels.Figures;

namespace Marvolen.Workbench.Levels;

/// <summary>
/// The vocabulary of the generated maps. All that one instance draws shares one symmetry, a mirror down the table or
/// a half turn round its centre, so that any of its figures go together.
/// </summary>
internal sealed class Motifs(Random random, TableShape table, bool isMirrored)
{
    private const float HalfWidth = 5.2f;

    /// <summary>The pitch of balls that let nothing through.</summary>
    private const float Wall = 1.15f;

    /// <summary>
    /// Draws anew at each read, as UpOrDown and Height do; code that needs one value twice must
    /// keep it in a local, as Queues does.
    /// </summary>
    private float Pitch => random.Between(1.9f, 2.8f);

    private float UpOrDown => random.OneOf(0, 180);

    private float Height => random.Between(-7, 10);

    /// <summary>
    /// The number is the least count at which a theme is offered, 3 if left out. Both lists have a
    /// theme for 3 balls, so ThemeFor has a choice from that count up.
    /// </summary>
    private Theme[] Themes => isMirrored
        ?
        [
            new(Bow), new(Vee), new(Pyramid), new(Guards), new(Avenue, 4), new(Funnel, 4), new(Queues, 4),
            new(Wreath, 5), new(Cross, 5), new(Horseshoe, 5), new(Orbit, 5), new(Brackets, 6), new(Ranks, 6),
            new(Twins, 6),
        ]
        :
        [
            new(Diagonal), new(Queues, 4), new(Slalom, 5), new(Rails, 6), new(Crescents, 6), new(Twins, 6),
            new(Serpent, 7), new(Pinwheel, 8), new(Spiral, 10),
        ];

    /// <summary>A chief figure that can be made out when drawn with that many balls.</summary>
    public Theme ThemeFor(int count) => random.OneOf(Array.FindAll(Themes, theme => theme.LeastBalls <= count));

    /// <summary>On the mirror's axis; a half turn has none to keep.</summary>
    public Vector2 CueSpot() =>
        new(isMirrored ? 0 : random.OneOf(0, 0, 3.5f, -3.5f), random.OneOf(0, 0, -3, -5, -7, -9, -11, 4));

    /// <summary>A few balls that set a figure off. A half turn is too faint a symmetry to hold two figures.</summary>
    public Vector2[] Accent() => !isMirrored ? [] : random.OneOf<Func<Vector2[]>>(
        () => Paired([Guard(random.OneOf(table.Pockets), random.Between(2.2f, 3.6f))]),
        () => Paired([Guard(random.OneOf(table.Pockets), random.Between(2.2f, 3.6f))]),
        () => Guards(4),
        () => [new(0, Height)])();

    /// <summary>Balls that stand in the way: walls, gates, and sentries before pockets.</summary>
    public Vector2[] Barrier() => random.OneOf<Func<Vector2[]>>(
        () => OnAxis(Row(random.Next(2, 6), Wall)),
        () => OnAxis(Arc(random.Next(3, 6), 3, 50, 130).At(0, -3).Turned(UpOrDown)),
        () => Paired(Row(random.Next(2, 4), Wall).At(random.Between(2.4f, 4.6f), Height)),
        () => Paired(Column(random.Next(2, 4), Wall).At(random.Between(1.5f, 4.5f), Height)),
        () => OnAxis(Rack(Wall, 1, 2).Turned(UpOrDown)),
        () => Paired([Guard(random.OneOf(table.Pockets), 1.9f)]))();

    /// <summary>A trail of coins: along a likely way, round a figure, or a flourish of its own.</summary>
    public Vector2[] Trail(Vector2 cue, Vector2[] balls) => random.OneOf<Func<Vector2[]>>(
        () => isMirrored ? Paired(Stepping(cue, random.OneOf(balls))) : [],
        () => Paired(Stepping(random.OneOf(balls), random.OneOf(table.Pockets).Centre)),
        () => Ring(random.OneOf(4, 6, 8), 2.1f, random.OneOf(0, 90))
            .At(random.OneOf(cue with { X = 0 }, Middle(balls))),
        () => Column(random.Next(3, 6), 1.5f).At(0, isMirrored ? Height : 0),
        () => OnAxis(Arc(random.OneOf(5, 7), 4, 30, 150).At(0, -3).Turned(UpOrDown)),
        () => OnAxis(Chevron(5, 5, 2.4f).Turned(UpOrDown)),
        () => Paired(Column(random.Next(3, 5), 1.5f).At(random.Between(3.5f, HalfWidth), Height)))();

    /// <summary>A tight pack, and sometimes its twin.</summary>
    public Vector2[] Pack(int count)
    {
        int[][] packs =
        [
            [1, 2], [1, 2, 1], [2, 1, 2], [2, 3], [1, 2, 3], [3, 2, 1], [1, 2, 1, 2], [2, 3, 2], [1, 2, 3, 2],
            [1, 2, 3, 2, 1], [2, 3, 4], [1, 2, 3, 4], [3, 4, 3], [2, 3, 2, 3, 2], [1, 2, 3, 4, 3],
        ];
        var isTwin = !isMirrored || random.Chance(0.3);
        var size = isTwin ? count / 2f : count;
        // The lowest score wins: distance from the wanted size plus a jitter of up to 2. For a
        // size of 8, a pack of 8 scores 0 to 2 and one of 7 or 9 scores 1 to 3, so near misses
        // sometimes win.
        var pack = Rack(Tight, packs.OrderBy(rows => Math.Abs(rows.Sum() - size) + random.Between(0, 2)).First());
        return isTwin ? Paired(pack.At(random.Between(0, 4), random.Between(3, 9))) : pack.At(0, random.Between(-3, 9));
    }

    /// <summary>
    /// The mean of the spots; an empty figure makes Aggregate throw.
    /// </summary>
    public static Vector2 Middle(Vector2[] figure) => figure.Aggregate(Vector2.Add) / figure.Length;

    private static Vector2[] Stepping(Vector2 from, Vector2 to)
    {
        const int Coins = 3;
        // The row is turned to the way's direction and set at its midpoint; its length does not
        // depend on the way's.
        return Row(Coins, 1.5f).Turned(float.RadiansToDegrees(Vector2.UnitX.AngleTo(to - from))).At((from + to) / 2);
    }

    /// <summary>A ball that far before a pocket, on the line that halves its mouth.</summary>
    private Vector2 Guard(PocketShape pocket, float distance)
    {
        var mouth = table.Mouths.First(each => each.Pocket == pocket);
        var along = Vector2.Normalize(mouth.Into + mouth.OutOf);
        // (-Y, X) is a quarter turn of the mouth's direction: (1, 0) becomes (0, 1).
        return pocket.Centre + distance * new Vector2(-along.Y, along.X);
    }

    /// <summary>A ball on the axis is its own twin.</summary>
    private Vector2[] Paired(Vector2[] half) =>
        [.. (isMirrored ? half.Mirrored() : half.Opposed()).DistinctBy(spot => Vector2.Round(spot * 10))];

    /// <summary>
    /// Under a half turn the figure gains a twin at the opposite height, which doubles its balls.
    /// </summary>
    private Vector2[] OnAxis(Vector2[] figure) => isMirrored ? figure.At(0, Height) : figure.At(0, Height).Opposed();

    private Vector2[] Bow(int count)
    {
        var radius = random.Between(3.4f, 6);
        // Arc length over radius gives the angle: 5 balls at a pitch of 2.4 on a radius of 4.8
        // take 9.6 / 4.8 = 2 radians, about 115 degrees.
        var sweep = float.RadiansToDegrees((count - 1) * Pitch / radius);
        return Arc(count, radius, 90 + sweep / 2, 90 - sweep / 2).At(0, -radius / 2).Turned(UpOrDown).At(0, Height);
    }

    /// <summary>
    /// The arc covers 220 degrees and leaves 140 open. The turn follows the move, so it flips the
    /// height too: -2 to 5 becomes -5 to 2.
    /// </summary>
    private Vector2[] Horseshoe(int count) =>
        Arc(count, random.Between(3.6f, HalfWidth), 200, -20)
            .Stretched(1, random.Between(1.2f, 2)).At(0, random.Between(-2, 5)).Turned(UpOrDown);

    /// <summary>
    /// Setting the lowest bit makes the count odd, 6 to 7, so that one ball can stand at the tip.
    /// </summary>
    private Vector2[] Vee(int count) =>
        Chevron(count | 1, random.Between(6, 10), count * random.Between(0.5f, 1.1f)).Turned(UpOrDown).At(0, Height);

    private Vector2[] Wreath(int count)
    {
        // The heart takes one ball from the ring, so the total stays at count; default is the
        // centre, (0, 0).
        var hasHeart = count > 4 && random.Chance(0.4);
        var ring = Ring(hasHeart ? count - 1 : count, random.Between(2.4f, 4.8f))
            .Stretched(1, random.OneOf(1, 1, 1.5f, 2));
        return (hasHeart ? [.. ring, default] : ring).Turned(UpOrDown).At(0, random.OneOf(0, Height));
    }

    /// <summary>
    /// The rows add up to count from 3 to 10; a larger count still gives 10.
    /// </summary>
    private Vector2[] Pyramid(int count) => Rack(Pitch, count switch
    {
        <= 3 => [1, 2],
        4 => [1, 2, 1],
        5 => [2, 3],
        6 => [1, 2, 3],
        7 => [2, 3, 2],
        8 => [3, 2, 3],
        9 => random.OneOf<int[]>([1, 2, 3, 2, 1], [2, 3, 4]),
        _ => [1, 2, 3, 4],
    }).Turned(UpOrDown).At(0, Height);

    private Vector2[] Avenue(int count) =>
        Column(count / 2, random.Between(2, 4)).At(random.Between(1.6f, HalfWidth), random.OneOf(0, Height)).Mirrored();

    private Vector2[] Funnel(int count) =>
        Column(count / 2, Pitch).Turned(random.Between(-35, 35)).At(random.Between(2.6f, 3.8f), Height).Mirrored();

    private Vector2[] Brackets(int count) =>
        Arc(count / 2, 2, -65, 65).Stretched(random.OneOf(1, -1), count * random.Between(0.22f, 0.42f))
            .At(random.Between(2.6f, 4.2f), random.OneOf(0, Height)).Mirrored();

    private Vector2[] Cross(int count)
    {
        var arm = Column(Math.Max(1, count / 4) + 1, Pitch);
        // The column has one ball to spare, which is moved to the centre and cut off, lest each
        // spoke put a ball there. Nine balls make four spokes of 2 and one at the centre; 6 make
        // four spokes of 1.
        var spoke = arm.At(-arm[0])[1..].Turned(random.OneOf(0, 45));
        Vector2[] cross = [.. spoke.Opposed(), .. spoke.Turned(90).Opposed(), .. new Vector2[count % 2]];
        return cross.Stretched(1, random.OneOf(1, 1.4f)).At(0, random.OneOf(0, Height));
    }

    /// <summary>Two or three rows or shallow chevrons, one behind the other.</summary>
    private Vector2[] Ranks(int count)
    {
        var rank = Chevron(count < 10 ? 3 : 5, random.Between(5, 9), random.OneOf(0, 1.6f, 2.4f));
        // Whole ranks only: 8 balls give two ranks of 3, and 10 give two of 5.
        var places = Column(Math.Max(1, count / rank.Length), random.Between(2.4f, 4.5f));
        return places.SelectMany(place => rank.At(place)).ToArray().Turned(UpOrDown).At(0, Height);
    }

    private Vector2[] Twins(int count) =>
        Paired(Ring(count / 2, random.Between(1.1f, 1.7f)).Turned(UpOrDown).At(random.Between(3, 4.2f), Height));

    private Vector2[] Guards(int count)
    {
        var distance = random.Between(2.2f, 4.4f);
        return Paired([.. SomePockets((count + 1) / 2).Select(pocket => Guard(pocket, distance))]);
    }

    private Vector2[] Queues(int count)
    {
        // Next leaves out its upper bound, so length is 2 or 3. For 8 balls, queues of 2 can go to
        // two pockets and their twins, 8 in all; queues of 3 go to one, 6 in all.
        var (length, first, pitch) = (random.Next(2, 4), random.Between(2.2f, 3), Pitch);
        return Paired(
        [
            .. SomePockets(Math.Max(1, count / 2 / length))
                .SelectMany(pocket => Line(Guard(pocket, first), Guard(pocket, first + (length - 1) * pitch), length)),
        ]);
    }

    /// <summary>
    /// Pockets on the left are left out because pairing supplies that side. The shuffle is redone
    /// at each enumeration.
    /// </summary>
    private IEnumerable<PocketShape> SomePockets(int count) =>
        table.Pockets.Where(pocket => pocket.Centre.X >= 0).OrderBy(_ => random.Next()).Take(count);

    /// <summary>Rings round the islands, or where they would be.</summary>
    private Vector2[] Orbit(int count)
    {
        var centre = table.Islands.Count > 0 ? MathF.Abs(Middle(table.Islands[0]).Y) : random.Between(5, 8);
        var radius = random.Between(2.8f, 4.2f);
        // A ring that starts at 90 or -90 has a ball on the axis and is its own mirror image, so
        // the pair that Opposed makes keeps the mirror too.
        return count > 5 && random.Chance(0.6)
            ? Ring(count / 2, radius, random.OneOf(90, -90)).At(0, centre).Opposed()
            : Ring(count, radius, random.OneOf(90, -90)).At(0, centre);
    }

    private Vector2[] Diagonal(int count) =>
        Column(count, random.Between(2.2f, 3.4f)).Turned(random.Between(15, 45) * random.OneOf(1, -1));

    private Vector2[] Serpent(int count)
    {
        var (swing, length) = (random.Between(2.2f, 4.2f) * random.OneOf(1, -1), count * random.Between(1.7f, 2.4f));
        // The curve is its own half turn, so it needs no twin: t = 0.25 gives (swing, -length / 4)
        // and t = 0.75 gives (-swing, length / 4).
        return Trace(count, t => new(swing * float.SinPi(2 * t), (t - 0.5f) * length));
    }

    private Vector2[] Slalom(int count) => Zigzag(count, random.Between(2.4f, 9), random.Between(1.6f, 2.8f));

    private Vector2[] Crescents(int count) =>
        Bow(count / 2).At(random.Between(-2, 2), 0).Turned(random.Between(-25, 25)).Opposed();

    private Vector2[] Pinwheel(int count)
    {
        var (start, curl) = (random.Between(0, 180), random.Between(40, 90) * random.OneOf(1, -1));
        // Starting 1.4 from the centre keeps the two blades apart at the hub.
        var blade = Trace(count / 2, t => Polar(float.Lerp(1.4f, HalfWidth, t), start + curl * t));
        return blade.Stretched(1, random.Between(1.2f, 1.9f)).Opposed();
    }

    private Vector2[] Rails(int count) =>
        Column(count / 2, Pitch).Turned(random.OneOf(0, 0, 90, 35, -35))
            .At(random.Between(1.5f, 4.8f), Height).Opposed();

    private Vector2[] Spiral(int count)
    {
        // Radius and angle that grow with the root of the way keep the steps even.
        var (start, sweep) = (random.Between(0, 360), 52 * count * random.OneOf(1, -1));
        // The root runs from about 0.32 to 1, so the radius goes from about 1.6 to HalfWidth and
        // no ball sits on the centre.
        return Trace(count, t => Turn(MathF.Sqrt(0.1f + 0.9f * t)));

        // Ten balls have a sweep of 520 degrees, of which the first ball has already used 164, so
        // the spiral makes about one full turn.
        Vector2 Turn(float grown) => Polar(HalfWidth * grown, start + sweep * grown);
    }
}
