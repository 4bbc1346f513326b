namespace Marvolen.Workbench.Sounds;

/// <summary>The unpitched voices: things that knock, roll and rush.</summary>
internal static class Foley
{
    /// <summary>The first instant of any contact: a puff of noise around a frequency.</summary>
    public static Wave Tap(double hertz, double decay) =>
        Wave.Noise(decay * 8, seed: (int)hertz).BandPass(hertz, 0.9).Decay(decay).Attack(0.0002);

    /// <summary>Resin on resin. A harder hit keeps the balls in contact for less time, which sounds brighter.</summary>
    public static Wave Click(double hardness) =>
        Wave.Ring(2150 + 650 * hardness,
            new(0.47, 0.28, 0.0045), new(1, 1, 0.0058), new(1.31, 0.6, 0.0046), new(1.74, 0.2 + 0.4 * hardness, 0.0034),
            new(2.43, 0.35 * hardness, 0.0024), new(3.3, 0.18 * hardness, 0.0015)).Attack(0.0005 - 0.0004 * hardness)
        + Tap(2400 + 2400 * hardness, 0.0016) * (0.9 + hardness);

    /// <summary>A knock on a piece of wood.</summary>
    public static Wave Knock(double hertz, double decay) =>
        Wave.Ring(hertz, new(1, 1, decay), new(1.58, 0.55, decay * 0.7), new(2.42, 0.35, decay * 0.45),
            new(3.9, 0.16, decay * 0.25)).Attack(0.0007)
        + Tap(hertz * 3, decay / 5) * 0.9;

    /// <summary>Something soft and heavy: its pitch sinks as it gives way.</summary>
    public static Wave Thump(double hertz, double decay) =>
        (Wave.Glide(decay * 7, time => hertz * (1 + 0.6 * Math.Exp(-time / 0.012))).Decay(decay)
         + Wave.Noise(decay * 7, seed: 3).LowPass(hertz * 5).Decay(decay / 2) * 2.2).Attack(0.0015);

    /// <summary>A ball running down a wooden channel, wobbling a little slower on every turn.</summary>
    public static Wave Roll(double seconds) =>
        (Wave.Noise(seconds, seed: 5).BandPass(time => 330 - 90 * time / seconds, 3.5) * 6
         + Wave.Noise(seconds, seed: 6).BandPass(820, 4) * 1.4).LowPass(1400)
        .Shaped(time => 0.72 + 0.28 * Math.Sin(Math.Tau * (17 - 4 * time / seconds) * time))
        .Attack(0.06).Release(seconds * 0.4, seconds * 0.6);

    /// <summary>Air rushing from one pitch to another.</summary>
    public static Wave Whoosh(double seconds, double from, double to) =>
        Wave.Noise(seconds, seed: 7).BandPass(time => from * Math.Pow(to / from, time / seconds), 2.2).LowPass(7000)
            .Attack(seconds * 0.65).Release(seconds * 0.65, seconds * 0.35) * 2.5;

    /// <summary>A wire brush on a drum, or with a long decay a cymbal.</summary>
    public static Wave Brush(double decay, int seed) =>
        Wave.Noise(decay * 7, seed).BandPass(6200, 1.1).LowPass(10000).Decay(decay).Attack(0.008);

    /// <summary>A small piece of brass: a coin, a latch.</summary>
    public static Wave Clink(double hertz) =>
        Wave.Ring(hertz, new(1, 1, 0.045), new(1.72, 0.6, 0.03), new(2.33, 0.4, 0.022), new(3.6, 0.15, 0.01))
            .Attack(0.0004) + Tap(hertz * 1.5, 0.002);
}
