using System.Runtime.InteropServices;

namespace Marvolen.Engine.Particles;

/// <summary>Throws copies of a sprite about its own space: a burst when it starts, then a steady stream.</summary>
public class Emitter(string spriteKey) : Node
{
    private static readonly Curve Steady = new((0, 1));
    private static readonly Curve Twinkle = new((0, 0), (0.12f, 1), (0.6f, 1), (1, 0));

    // Sparks have dice of their own, so that how much glitter is on screen never changes a prize.
    private static readonly PerHost<Random> Dice = new(() => new Random(0));

    private readonly List<Particle> particles = [];
    private readonly Random random = Dice.Value;
    private float elapsed;
    private float owed;

    /// <summary>Raised when the stream has ended and the last particle is gone.</summary>
    public event Action? Stopped;

    public Sprite Sprite { get; set; } = Sprite.Load(spriteKey);

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds that the stream lasts; without an end by default.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public int Capacity { get; set; } = 200;

    /// <summary>Particles start within the node's size, and this far out from there along their direction.</summary>
    public Spread Radius { get; set; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    public Spread Speed { get; set; }

    public Spread Lifetime { get; set; } = 1;

    /// <summary>A particle's width.</summary>
    public Spread ParticleSize { get; set; } = 24;

    public Spread StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Turns each particle's right side the way that it flies: for streaks.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>Flips a second about the particle's own upright axis: for confetti and coins.</summary>
    public float Tumble { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The rate a second at which speed is lost.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Colour[] Colours { get; set; } = [Colour.White];

    /// <summary>Evenly spaced colours that multiply a particle's own over its life.</summary>
    public Colour[] ColourOverLife { get; set; } = [Colour.White];

    public Curve SizeOverLife { get; set; } = Steady;

    public Curve AlphaOverLife { get; set; } = Twinkle;

    public bool Additive { get; set; }

    /// <summary>The live particles, to read or to steer. Setting an age past the lifetime removes one.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public bool IsEmitting { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        (IsPlaying, IsEmitting, elapsed, owed) = (true, true, 0, 0);
        Emit(Burst);
    }

    /// <summary>Ends the stream. The particles in flight live on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) particles.Clear();
    }

    public void Emit(int count)
    {
        IsPlaying = true;
        for (var i = 0; i < count && particles.Count < Capacity; i++) particles.Add(Spawn());
    }

    protected internal override void OnUpdate(float deltaTime)
    {
        if (!IsPlaying) return;

        Move(deltaTime);
        if (IsEmitting) Stream(deltaTime);
        if (IsEmitting || particles.Count > 0) return;

        IsPlaying = false;
        Stopped?.Invoke();
    }

    protected internal override void OnDraw(Painter painter)
    {
        // Its sprite is made ready before the first particle flies.
        if (painter.IsRehearsal) painter.DrawSprite(Sprite, Rect.Centred(default, Sprite.Size));

        var shape = Sprite.Size / Sprite.Size.X;
        foreach (var particle in particles)
        {
            var life = Math.Min(particle.Progress, 1);
            var size = shape * particle.Size * SizeOverLife.At(life);
            if (Tumble != 0) size.X *= Math.Abs(MathF.Cos((particle.Age * Tumble + particle.Lifetime * 7) * MathF.PI));
            var colour = particle.Colour * ColourAt(life);
            colour = colour.WithAlpha(colour.A * AlphaOverLife.At(life));
            var heading = FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;

            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Position);
            painter.Canvas.RotateDegrees(particle.Rotation + float.RadiansToDegrees(heading));
            painter.DrawSprite(Sprite, Rect.Centred(default, size), colour, additive: Additive);
            painter.Canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Stop(clear: true);
        IsPlaying = false;
    }

    private Colour ColourAt(float life)
    {
        var position = life * (ColourOverLife.Length - 1);
        var key = (int)position;
        var next = Math.Min(key + 1, ColourOverLife.Length - 1);
        return Colour.Lerp(ColourOverLife[key], ColourOverLife[next], position - key);
    }

    private void Stream(float deltaTime)
    {
        // The allowance keeps rounding from losing the last particle of a stream that is timed to give a count.
        const float Allowance = 1e-3f;
        owed += Rate * Math.Min(deltaTime, Duration - elapsed);
        elapsed += deltaTime;
        var count = (int)(owed + Allowance);
        owed -= count;
        Emit(count);
        IsEmitting = Rate > 0 && elapsed < Duration;
    }

    private void Move(float deltaTime)
    {
        var kept = MathF.Exp(-Drag * deltaTime);
        foreach (ref var particle in Particles)
        {
            particle.Velocity = (particle.Velocity + Gravity * deltaTime) * kept;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += particle.Spin * deltaTime;
            particle.Age += deltaTime;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private Particle Spawn()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw(random)));
        var direction = new Vector2(cos, sin);
        var origin = Bounds.At(new Vector2(random.NextSingle(), random.NextSingle()));
        return new Particle
        {
            Position = origin + direction * Radius.Draw(random),
            Velocity = direction * Speed.Draw(random),
            Size = ParticleSize.Draw(random),
            Rotation = StartRotation.Draw(random),
            Spin = Spin.Draw(random),
            Lifetime = Lifetime.Draw(random),
            Colour = Colours[random.Next(Colours.Length)],
        };
    }
}
