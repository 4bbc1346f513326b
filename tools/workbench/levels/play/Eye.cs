using Marvolen.Engine.Bodies;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>What can be seen on a table by following straight lines, as the aim guide does. It plays no shot.</summary>
internal sealed class Eye(Match match)
{
    private const float Radius = PhysicConfig.BALL_RADIU;
    private const float ThinnestCut = 0.25f;
    private const int SightLines = 7;
    private const int DirectionsRound = 180;

    /// <summary>How far to either side of a pocket's centre a ball is tried.</summary>
    private const float PocketHalfWidth = 0.75f;

    private Vector2 CueBall => match.Table.CueBall.Body.Position.Flat();

    /// <summary>The ways into the pockets of the balls that may be potted, wherever the cue ball is.</summary>
    public IEnumerable<Lane> Lanes() => Lanes((_, _) => true);

    public IEnumerable<Pot> Pots() =>
        from lane in Lanes((ball, pocket) => Vector2.Dot(ball - CueBall, pocket - ball) > 0)
        let pot = new Pot(CueBall, lane)
        where pot.Fullness > ThinnestCut && IsOpen(pot)
        select pot;

    /// <summary>Whether the cue ball would meet the pot's ball before anything else.</summary>
    public bool IsOpen(Pot pot) =>
        Look(pot.From, pot.Aim, out var hit) && hit.Collider is Body body && body.Position.Flat() == pot.Lane.Ball;

    /// <summary>Whether the cue ball is headed for a pocket after the contact.</summary>
    public bool RisksScratch(Pot pot) =>
        Look(pot.Lane.Ghost, pot.Deflection.Flat(), out var hit) && hit.Collider.Tag == BodyTypeTag.PocketChecker;

    /// <summary>The directions that reach a playable ball first: straight, or else off one cushion.</summary>
    public List<Vector2> Contacts()
    {
        var playable = match.Playable.Select(ball => (Collider)ball.Body).ToHashSet();
        var round = Figures.Ring(DirectionsRound, 1).ToList();
        var straight = round.FindAll(aim => Reaches(CueBall, aim, cushions: 0));
        return straight.Count > 0 ? straight : round.FindAll(aim => Reaches(CueBall, aim, cushions: 1));

        bool Reaches(Vector2 from, Vector2 aim, int cushions) =>
            Look(from, aim, out var hit) && (playable.Contains(hit.Collider)
                || (cushions > 0 && hit.Collider.Tag == BodyTypeTag.Border
                    && Reaches(from + aim * hit.Distance, Vector2.Reflect(aim, hit.Normal.Flat()), cushions - 1)));
    }

    public bool IsFree(Vector2 spot) =>
        match.Table.Shape.Contains(spot)
        && !match.Table.World.Overlapping(spot.OnTable(), Radius, BodyLayer.MaskCheckerAll).Any();

    private IEnumerable<Lane> Lanes(Func<Vector2, Vector2, bool> isWorthALook) =>
        from ball in match.Playable.Select(ball => ball.Body.Position.Flat())
        from pocket in match.Table.Shape.Pockets.Index()
        where isWorthALook(ball, pocket.Item.Centre)
        let lane = LaneOf(ball, pocket.Index, pocket.Item.Centre)
        where lane is not null
        select lane.Value;

    private Lane? LaneOf(Vector2 ball, int pocket, Vector2 centre)
    {
        var way = centre - ball;
        var across = Vector2.Normalize(new Vector2(-way.Y, way.X)) * PocketHalfWidth;
        var open = Figures.Line(way - across, way + across, SightLines)
            .Select(Vector2.Normalize)
            .Where(direction => Drops(ball, direction, pocket))
            .ToList();
        if (open.Count == 0) return null;

        var margin = open.Count * PocketHalfWidth / (SightLines - 1) / way.Length();
        return new Lane(ball, pocket, Vector2.Normalize(open[0] + open[^1]), margin, way.Length());
    }

    // A ball that glances off a jaw still drops.
    private bool Drops(Vector2 ball, Vector2 direction, int pocket, bool mayGlance = true)
    {
        const float JawReach = 1.6f;
        if (!Look(ball, direction, out var hit)) return false;
        if (hit.Collider.Tag == BodyTypeTag.PocketChecker) return Equals(hit.Collider.Owner, pocket);

        var contact = ball + direction * hit.Distance;
        return mayGlance
            && hit.Collider.Tag == BodyTypeTag.Border
            && Vector2.Distance(contact, match.Table.Shape.Pockets[pocket].Centre) < JawReach
            && Drops(contact, Vector2.Reflect(direction, hit.Normal.Flat()), pocket, mayGlance: false);
    }

    private bool Look(Vector2 from, Vector2 direction, out Hit hit) => match.Table.World.Cast(
        from.OnTable(), Radius, direction.OnTable(), ShotPredictInfo.CastRange, BodyLayer.MaskCheckerAll, out hit);
}
