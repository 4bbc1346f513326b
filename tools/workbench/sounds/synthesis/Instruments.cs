namespace Marvolen.Workbench.Sounds;

/// <summary>The pitched voices. Each turns a frequency, and for a held note its length, into a wave.</summary>
internal static class Instruments
{
    /// <summary>A wooden bar under a soft mallet, carved to ring near 4 and 10 times their pitch.</summary>
    public static Wave Marimba(double hertz) =>
        Wave.Ring(hertz, new(1, 1, 0.13), new(3.99, 0.24, 0.035), new(9.9, 0.06, 0.01)).Attack(0.002)
        + Foley.Tap(hertz * 2, 0.004) * 0.35;

    /// <summary>A small steel plate over a resonator. Two close modes beat against each other and shimmer.</summary>
    public static Wave Celesta(double hertz) => Wave.Ring(hertz,
        new(1, 0.7, 0.3), new(1.003, 0.3, 0.34), new(2, 0.2, 0.16), new(2.76, 0.1, 0.07), new(5.4, 0.05, 0.03))
        .Attack(0.0015);

    /// <summary>A plucked string: harmonics weighted by the place of the pluck, the high ones dying first.</summary>
    public static Wave Harp(double hertz) => Wave.Ring(hertz, [.. Enumerable.Range(1, 10).Select(harmonic =>
        new Mode(harmonic, Math.Sin(harmonic * Math.PI * 0.18) * 1.4 / Math.Pow(harmonic, 1.7), 0.42 / harmonic))])
        .Attack(0.003);

    public static Wave Vibraphone(double hertz, double seconds) =>
        Wave.Ring(hertz, new(1, 1, 0.95), new(2, 0.05, 0.4), new(4, 0.2, 0.2), new(10.1, 0.025, 0.03))
            .Shaped(time => 0.86 + 0.14 * Math.Cos(Math.Tau * 4.4 * time))
            .Attack(0.004)
            .Release(seconds, 0.45);

    /// <summary>An electric piano: a sine that modulates its own phase, less and less as the note dies.</summary>
    public static Wave Keys(double hertz, double seconds) => Wave.Of(seconds + 0.3, time =>
        {
            var phase = Math.Tau * hertz * time;
            return Math.Sin(phase + (0.35 + 1.1 * Math.Exp(-time / 0.35)) * Math.Sin(phase));
        })
        .Decay(1.3).Attack(0.008).Release(seconds, 0.3);

    public static Wave Bass(double hertz, double seconds) =>
        Wave.Ring(hertz, new(1, 1, 0.75), new(2, 0.55, 0.45), new(3, 0.22, 0.22), new(4, 0.1, 0.12), new(6, 0.04, 0.05))
            .Attack(0.012).Release(seconds, 0.12);

    /// <summary>Three detuned players swelling into one note.</summary>
    public static Wave Strings(double hertz, double seconds) =>
        (Reed(hertz * 0.997, seconds + 0.9) + Reed(hertz, seconds + 0.9) + Reed(hertz * 1.0035, seconds + 0.9))
        .LowPass(hertz * 3).Attack(Math.Min(0.8, seconds / 2)).Release(seconds, 0.9) * 0.4;

    public static Wave Horn(double hertz, double seconds) =>
        (Reed(hertz * 0.999, seconds + 0.2) + Reed(hertz * 1.002, seconds + 0.2) * 0.6)
        .LowPass(hertz * 3.5).Shaped(time => 0.45 + 0.2 * Math.Exp(-time / 0.1)).Attack(0.025).Release(seconds, 0.2);

    /// <summary>The first harmonics of a sawtooth, with a slight vibrato.</summary>
    private static Wave Reed(double hertz, double seconds) => Wave.Of(seconds, time =>
    {
        var phase = Math.Tau * hertz * (time + 0.00006 * Math.Sin(Math.Tau * 5 * time));
        var sum = 0.0;
        for (var harmonic = 1; harmonic <= 9; harmonic++) sum += Math.Sin(harmonic * phase) / harmonic;
        return sum;
    });
}
