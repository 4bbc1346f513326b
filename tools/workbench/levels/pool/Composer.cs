/*
 * Generates layouts for one commission by trial and rejection. Layouts picks a symmetry and a
 * theme, Draft or EightBall places cue, balls and rules, IsSound drops what is crowded, miscounted
 * or opens badly, and Gilded may add coins. The sequence is lazy and endless, and a commission
 * that nothing satisfies keeps the caller waiting in it. All steps draw from one Random, so
 * adding, dropping or reordering a draw changes the layouts that follow for the same seed.
 */
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>Puts motifs together into layouts that meet a commission, and discards those that look crowded.</summary>
internal sealed class Composer(Commission commission, Random random)
{
    private const int DraftsPerTheme = 150;

    // The room that keeps each thing legible, from centre to centre or to the cushion.
    private const float CushionRoom = 1;
    private const float BallRoom = 1.02f;
    private const float FigureRoom = 2.3f;
    private const float CueRoom = 3;
    private const float CoinRoom = 2;

    private readonly TableShape table = Tables.ShapeOf(commission.Table);

    private bool MayBeTurned => commission is { Table: not Tables.Shield, Challenge: not Challenge.Blockers };

    /// <summary>
    /// An eight-ball figure holds both groups but not the 8-ball: with Balls at 5 it has 2 * 4 = 8
    /// balls, four to a group, and the 8-ball is the fifth to pot.
    /// </summary>
    private int FigureBalls =>
        commission.Challenge == Challenge.EightBall ? 2 * (commission.Balls - 1) : commission.Balls;

    /// <summary>Sound layouts without end. Each theme gets many drafts, lest those that fit easily prevail.</summary>
    public IEnumerable<Layout> Layouts()
    {
        while (true)
        {
            var motifs = new Motifs(random, table, isMirrored: !MayBeTurned || random.Chance(0.65));
            var theme = commission.Challenge == Challenge.Break ? new Theme(motifs.Pack) : motifs.ThemeFor(FigureBalls);
            // Drafting stops at the first sound one; after 150 failures the loop goes on to new
            // motifs and a new theme without yielding.
            if (Drafts(() => Draft(motifs, theme)).FirstOrDefault(IsSound) is { } layout)
                yield return Gilded(layout, motifs);
        }
    }

    private static IEnumerable<T> Drafts<T>(Func<T> draft) => Enumerable.Range(0, DraftsPerTheme).Select(_ => draft());

    /// <summary>
    /// True when either set is empty, so a layout without accent or barrier passes.
    /// </summary>
    private static bool AreApart(Vector2[] some, Vector2[] others, float room) =>
        some.All(spot => others.All(other => Vector2.Distance(spot, other) >= room));

    private Layout? Draft(Motifs motifs, Theme theme)
    {
        var cue = motifs.CueSpot();
        var rules = random.Chance(0.3) ? Rules.Stripes : Rules.None;
        if (commission.Challenge == Challenge.EightBall) return EightBall(theme, cue, rules);

        var accent = random.Chance(0.35) ? motifs.Accent() : [];
        // The accent is drawn first so that the figure can allow for it: 8 wanted and 2 in the
        // accent leave 6, though never fewer than the theme needs.
        var figure = theme.Draw(Math.Max(theme.LeastBalls, FigureBalls - accent.Length));
        var barrier = commission.Challenge == Challenge.Blockers ? motifs.Barrier() : [];
        var layout = new Layout(commission.Table, cue, [.. figure, .. accent]) { Others = barrier };
        if (!AreApart(figure, accent, FigureRoom) || !AreApart(layout.Targets, barrier, FigureRoom)) return null;

        return layout with
        {
            Rules = commission.Challenge switch
            {
                Challenge.Break => Rules.Break,
                Challenge.Blockers => rules | Perhaps(Rules.FirstHit) | Perhaps(Rules.CallPockets, 0.15),
                Challenge.InOrder => Rules.InOrder | Perhaps(Rules.FirstHit),
                Challenge.CalledPockets => Rules.CallPockets,
                _ => Rules.None,
            },
        };
    }

    /// <summary>The groups share one figure, by turns or by halves, with the 8-ball at its heart.</summary>
    private Layout EightBall(Theme theme, Vector2 cue, Rules stripes)
    {
        var figure = theme.Draw(FigureBalls);
        var byTurns = random.Chance(0.6);
        // By turns, a figure of 8 gives balls 0, 2, 4 and 6 to the targets; by halves, 0 to 3. An
        // odd figure splits unevenly, and HasRightCounts then refuses it.
        var groups = figure.Index().ToLookup(
            ball => byTurns ? ball.Index % 2 == 0 : ball.Index < figure.Length / 2, ball => ball.Item);
        // Repeated entries act as weights: no call and CallEight have two chances in five each,
        // CallPockets one.
        var rules = random.OneOf(stripes, Rules.OpenTable)
            | Perhaps(Rules.FirstHit)
            | random.OneOf(Rules.None, Rules.None, Rules.CallEight, Rules.CallEight, Rules.CallPockets);
        return new Layout(commission.Table, cue, [.. groups[true]], rules)
        {
            Others = [.. groups[false]],
            Eight = Motifs.Middle(figure),
        };
    }

    private Rules Perhaps(Rules rule, double share = 0.5) => random.Chance(share) ? rule : Rules.None;

    /// <summary>
    /// The null test must come first, since the others read the layout. OpensFairly, which builds a
    /// match, runs only for what has passed the rest.
    /// </summary>
    private bool IsSound(Layout? layout) =>
        layout is not null
        && HasRightCounts(layout)
        && Fits(layout.ObjectBalls, BallRoom)
        && Fits([layout.Cue], BallRoom)
        && AreApart([layout.Cue], layout.ObjectBalls, CueRoom)
        && FillsTheTable(layout)
        && (commission.Challenge != Challenge.Blockers || Obstructs(layout))
        && OpensFairly(layout);

    /// <summary>The balls reach over a good part of the table's length, about its middle.</summary>
    private static bool FillsTheTable(Layout layout)
    {
        const float LeastSpan = 11;
        const float MostOffset = 3.5f;
        var heights = layout.ObjectBalls.Append(layout.Cue).Select(spot => spot.Y).ToList();
        // Balls from -9 to 4 span 13 about -2.5 and pass; from 0 to 12 they span enough, but their
        // middle at 6 is too far off.
        return heights.Max() - heights.Min() >= LeastSpan && MathF.Abs(heights.Max() + heights.Min()) / 2 <= MostOffset;
    }

    /// <summary>Some blocker stands on the way to a target, or on a target's way to its nearest pocket.</summary>
    private bool Obstructs(Layout layout) => layout.Targets.Any(target =>
    {
        var pocket = table.Pockets.Select(each => each.Centre).MinBy(centre => Vector2.Distance(centre, target));
        // Both ways are sampled as points, and a blocker nearer than BallRoom to one of them
        // counts.
        Vector2[] way = [.. Figures.Line(layout.Cue, target, 20), .. Figures.Line(target, pocket, 10)];
        return !AreApart(way, layout.Others, BallRoom);
    });

    private bool HasRightCounts(Layout layout) =>
        layout.TargetCount >= 3
        && Math.Abs(layout.TargetCount - commission.Balls) <= 1
        && layout.ObjectBalls.Length <= Layout.MostBalls
        && (layout.Others is [] || Math.Max(layout.Targets.Length, layout.Others.Length) <= Layout.GroupSize)
        && (layout.Eight is null || layout.Targets.Length == layout.Others.Length);

    /// <summary>
    /// Each spot is compared only with those before it, so no spot is measured against itself. A
    /// single spot, such as the cue, gets the cloth test alone.
    /// </summary>
    private bool Fits(Vector2[] spots, float room) => spots.Index().All(spot =>
        AreApart([spot.Item], spots[..spot.Index], room) && MapAudit.LiesOnCloth(table, spot.Item, CushionRoom));

    /// <summary>The opening aim is on a ball, and unless it is a break there is a pot to be had.</summary>
    private bool OpensFairly(Layout layout)
    {
        var match = new Match(layout.ToMap());
        var sight = ShotPredictInfo.Cast(match.Table.World, layout.Cue.OnTable(), match.Map.defaultShot.Dir);
        return match.Playable.Any(ball => ball.Body == sight.hitInfo.Collider)
            && (commission.Challenge == Challenge.Break || new Eye(match).Pots().Any());
    }

    private Layout Gilded(Layout layout, Motifs motifs)
    {
        const double ShareWithCoins = 0.7;
        const int MostCoins = 8;
        if (!random.Chance(ShareWithCoins)) return layout;

        // Trails of the wrong length or too close to a ball are redrawn, up to 150 times; if none
        // fits, the layout is kept without coins.
        var trail = Drafts(() => motifs.Trail(layout.Cue, layout.Targets)).FirstOrDefault(coins =>
            coins.Length is >= 3 and <= MostCoins
            && AreApart(coins, [layout.Cue, .. layout.ObjectBalls], CoinRoom)
            && Fits(coins, 1.3f));
        return layout with { Coins = trail ?? [] };
    }
}
