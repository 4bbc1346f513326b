namespace Tavrino.UI.Effect;

/// <summary>Icons that spill from a point and home in on a counter, faster as they age.</summary>
[Template("FX_CoinFly", "coin", 1.6f)]
[Template("FX_EnergyFly", "energy", 0f)]
public sealed class ParticleFlyToTarget : Node
{
    private const float LowestRate = 16;
    private const float LongestStreamSeconds = 0.25f;
    private const float ArrivalRadius = 14;
    private const float LingerSeconds = 1;

    /// <summary>The speed that a particle would reach at the end of its life: a world unit a frame.</summary>
    private const float FinalSpeed = Screen.WorldUnit * 60;

    private readonly Emitter _particleSystem;
    private readonly Emitter target;

    public ParticleFlyToTarget(string icon, float tumble)
    {
        _particleSystem = Add(new Emitter(Kit.IconKey(icon))
        {
            PlaysOnEnable = false,
            Capacity = 30,
            Speed = (420, 760),
            Drag = 5,
            Lifetime = 2.2f,
            ParticleSize = (58, 70),
            StartRotation = (-20, 20),
            Tumble = tumble,
            SizeOverLife = new Curve((0, 0.3f), (0.06f, 1.1f), (0.35f, 0.75f)),
            AlphaOverLife = new Curve((0, 1)),
        });
        target = Add(Kit.Glints(speed: 260));
        _particleSystem.Stopped += OnLanded;
    }

    /// <summary>Raised on each frame in which particles reach the target.</summary>
    public event Action? OnParticleEnter;

    public event Action? OnParticleFlyComplete;

    public void burst(int count, Vector2 startPos, Vector2 targetPos)
    {
        ScreenPosition = startPos;
        target.ScreenPosition = targetPos;
        if (!_particleSystem.IsPlaying)
        {
            // A large sum pours faster, so that its last coin too lands before the effect is taken away.
            _particleSystem.Rate = Math.Max(LowestRate, count / LongestStreamSeconds);
            _particleSystem.Duration = count / _particleSystem.Rate;
        }

        _particleSystem.Play();
    }

    public void Remove() => Destroy();

    protected override void OnUpdate(float deltaTime)
    {
        var arrivals = 0;
        foreach (ref var particle in _particleSystem.Particles)
        {
            var way = target.Position - particle.Position;
            var step = particle.Progress * FinalSpeed * deltaTime;
            if (way.Length() > step + ArrivalRadius) particle.Position += Vector2.Normalize(way) * step;
            else (particle.Age, arrivals) = (particle.Lifetime, arrivals + 1);
        }

        if (arrivals == 0) return;
        target.Emit(4);
        OnParticleEnter?.Invoke();
    }

    private void OnLanded()
    {
        After(LingerSeconds, Remove);
        OnParticleFlyComplete?.Invoke();
    }
}
