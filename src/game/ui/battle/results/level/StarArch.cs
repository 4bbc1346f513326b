/*
 * Draws an arch of empty star sockets and fills them from the left as a result is celebrated. The
 * constructor computes the place, size and tilt of each socket. Light drops one lit star per delay
 * in a single sequence, and Crown, which the result screen awaits after it, brings up the crown;
 * each arrival ends in the same Burst.
 */
namespace Tavrino.UI.Settlement;

/// <summary>The stars over a result's ribbon, largest in the middle, and the crown above them.</summary>
public sealed class StarArch : Node
{
    private const float ArchRadius = 520;
    private const float FallSeconds = 0.3f;
    private const int MostLargeStars = 3;

    /// <summary>Below 1, so that the smaller stars at the ends stand closer together.</summary>
    private const float Crowding = 0.85f;

    private static readonly (string Unlit, string Lit) StarsSprites = ("star-empty", "star");

    private readonly List<Picture> _defaultStars = [];
    private readonly Node halo = Kit.Halo(900).At(0, 10);
    private readonly Picture TargetCrown = Kit.Icon("crown", 116).At(0, 186);
    private readonly Emitter CrownPs = Kit.Sparkles(200, 130, perSecond: 16).At(0, 186);

    public StarArch(int count)
    {
        var (middleSize, degreesApart) = count <= MostLargeStars ? (210, 19.5f) : (164, 14);
        Add(halo);
        Add(new Picture("results/laurels") { Zoom = count <= MostLargeStars ? 1.04f : 1.14f }.At(0, 6));
        for (var i = 0; i < count; i++)
        {
            // Runs symmetrically around 0: -1, 0, 1 for three stars and -1.5 to 1.5 for four, so
            // an even count has no middle star.
            var place = i - (count - 1) / 2f;
            // The power is taken of the absolute value because a negative base with a fractional
            // exponent gives NaN; CopySign brings the side back. With five stars the outermost
            // stands at 14 × 2^0.85, about 25 degrees, not 28.
            var degrees = degreesApart * float.CopySign(MathF.Pow(Math.Abs(place), Crowding), place);
            var (sin, cos) = float.SinCosPi(degrees / 180);
            var socket = Kit.Icon(StarsSprites.Unlit, middleSize * MathF.Pow(0.8f, Math.Abs(place)));
            socket.Rotation = -degrees;
            // At 19.5 degrees this gives x about 174 and y about 22, which is 30 below the middle
            // star at 52.
            _defaultStars.Add(Add(socket.At(ArchRadius * sin, 52 + ArchRadius * (cos - 1))));
        }

        AddRange([TargetCrown, CrownPs]);
        (halo.Alpha, TargetCrown.Active, CrownPs.Active) = (0.35f, false, false);
    }

    /// <summary>Drops a star into the next socket after each delay.</summary>
    public Sequence Light(IEnumerable<int> delaysMs)
    {
        var landings = new Sequence(this);
        var seconds = 0f;
        foreach (var (socket, delayMs) in _defaultStars.Zip(delaysMs))
        {
            seconds += delayMs / 1000f;
            // Each delay counts to a landing, so the fall starts 0.3 seconds sooner: delays of
            // 650, 300 and 300 ms land at 0.65, 0.95 and 1.25. A first delay under 300 ms would
            // give a negative start.
            landings.At(seconds - FallSeconds, Fall(socket));
        }

        return landings;
    }

    public async Task Crown(int delayMs)
    {
        CrownPs.Active = true;
        await Delay(delayMs);
        TargetCrown.PoppingIn().Bobbing(6).Active = true;
        Burst(TargetCrown);
    }

    private Tween Fall(Picture socket)
    {
        // Light makes all its stars up front, so each stays transparent until its own fall begins.
        var star = Add(Kit.Icon(StarsSprites.Lit, socket.Width).At(socket.X, socket.Y));
        star.Alpha = 0;
        return star.Animate(FallSeconds, Show, Ease.InQuad).OnComplete(Land);

        void Show(float share) => (star.Alpha, star.Zoom, star.Rotation) =
            (Math.Min(1, 4 * share), float.Lerp(3.2f, 1, share), socket.Rotation + 100 * (1 - share));

        void Land()
        {
            socket.Active = false;
            star.Animate(0.8f, 1, 0.6f, zoom => star.Zoom = zoom, Ease.OutElastic);
            star.Add(new Shine { PauseSeconds = 2.4f });
            halo.FadeTo(1, 0.5f);
            Burst(star);
        }
    }

    private void Burst(Picture around)
    {
        var wave = Add(new Picture("fx/shockwave", around.Width) { Tint = Palette.Sunlight }.At(around.X, around.Y));
        wave.ScaleTo(2.2f, 0.45f, Ease.OutCubic);
        wave.FadeTo(0, 0.45f).OnComplete(wave.Destroy);
        Add(new Emitter("fx/star")
        {
            Position = around.Position,
            Burst = 14,
            Radius = around.Width / 4,
            Speed = (260, 620),
            Drag = 3.5f,
            Gravity = new Vector2(0, -420),
            Lifetime = (0.5f, 0.9f),
            ParticleSize = (18, 40),
            Spin = (-260, 260),
            Colours = [Palette.Honey.Base, Palette.Honey.Highlight, Colour.White],
        });
    }
}
