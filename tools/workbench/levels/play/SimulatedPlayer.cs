using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>
/// A casual player. It takes the pot that looks easiest, plans no position, uses no spin and no props, and errs in
/// judging the line, in aiming and in power.
/// </summary>
internal sealed class SimulatedPlayer(Match match, Random random)
{
    /// <summary>The standard error in the struck ball's direction as read off the guide, in radians.</summary>
    private const float JudgementError = 0.035f;

    /// <summary>The standard error in the cue's direction, in radians.</summary>
    private const float AimError = 0.002f;

    /// <summary>The standard error in power, as a share of the power meant.</summary>
    private const float PowerError = 0.15f;

    private const float SoftestPower = 0.14f;
    private const float PowerPerUnit = 0.008f;
    private const float SmashPower = 0.85f;
    private const float ScratchAversion = 0.3f;
    private const float BallInHandReach = 3;

    private readonly Eye eye = new(match);

    /// <summary>Plays the match from its start to its end.</summary>
    public void PlayOut()
    {
        match.Restart();
        while (!match.IsOver)
        {
            if (match.IsCueBallInHand) match.PlaceCueBall(ChooseSpot());
            match.Play(Ideas().First());
        }
    }

    /// <summary>The strokes that it might play now: each pot, easiest first, then a smash, over and over.</summary>
    public IEnumerable<Stroke> Ideas()
    {
        var pots = eye.Pots().OrderByDescending(Appeal).ToList();
        List<Vector2>? contacts = null;
        while (true)
        {
            foreach (var pot in pots) yield return Attempt(pot);
            yield return Smash(contacts ??= eye.Contacts());
        }
    }

    /// <summary>The margin of a pot, in standard errors. An error of aim grows with reach and cut.</summary>
    private static float Ease(Pot pot) =>
        pot.Lane.Margin / float.Hypot(JudgementError, AimError * pot.Reach / pot.Fullness);

    private float Appeal(Pot pot) => Ease(pot) * (eye.RisksScratch(pot) ? ScratchAversion : 1);

    private Stroke Attempt(Pot pot)
    {
        var seen = pot with { Lane = pot.Lane with { Direction = Stray(pot.Lane.Direction, JudgementError) } };
        var power = SoftestPower + PowerPerUnit * (pot.Reach + pot.Lane.Length / pot.Fullness);
        return Strike(seen.Aim, power, pot.Lane.Pocket);
    }

    private Stroke Smash(List<Vector2> contacts) => Strike(
        contacts.Count > 0 ? contacts[random.Next(contacts.Count)] : Figures.Polar(1, 360 * random.NextSingle()),
        SmashPower,
        random.Next(match.Table.Shape.Pockets.Count));

    private Stroke Strike(Vector2 aim, float power, int pocket) =>
        new(Stray(aim, AimError), Math.Clamp(power * (1 + PowerError * Gaussian()), SoftestPower, 1), pocket);

    /// <summary>Straight behind the easiest ball, or failing that anywhere free.</summary>
    private Vector2 ChooseSpot() => eye.Lanes()
        .OrderByDescending(lane => lane.Margin)
        .Select(lane => new Pot(lane.Ghost - lane.Direction * BallInHandReach, lane))
        .Where(eye.IsOpen)
        .Select(pot => pot.From)
        .Concat(Figures.Ring(Layout.MostBalls + 1, BallInHandReach).Stretched(1.2f, 1.6f))
        .First(eye.IsFree);

    private Vector2 Stray(Vector2 direction, float error) =>
        TableVectors.AtAngle(Vector2.UnitX.AngleTo(direction) + error * Gaussian()).Flat();

    // The Box-Muller transform.
    private float Gaussian() =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());
}
