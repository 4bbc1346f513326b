namespace Marvolen.Workbench.Sounds;

/// <summary>A stretch of mono sound. Every operation yields a new wave.</summary>
internal sealed class Wave(double[] samples)
{
    public const int Rate = 44100;

    public double[] Samples { get; } = samples;

    public double Seconds => (double)Samples.Length / Rate;

    public static int Length(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of time, in order, so the function may keep state.</summary>
    public static Wave Of(double seconds, Func<double, double> signal) =>
        new([.. Enumerable.Range(0, Length(seconds)).Select(index => signal((double)index / Rate))]);

    /// <summary>A sine whose pitch follows a function of time.</summary>
    public static Wave Glide(double seconds, Func<double, double> hertz)
    {
        var phase = 0.0;
        return Of(seconds, time => Math.Sin(phase += Math.Tau * hertz(time) / Rate));
    }

    /// <summary>White noise, the same for the same seed.</summary>
    public static Wave Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        return Of(seconds, _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>A struck body: each of its modes rings at a multiple of the pitch and dies away on its own.</summary>
    public static Wave Ring(double hertz, params Mode[] modes)
    {
        // After seven time constants a mode is 60 dB down.
        var seconds = modes.Max(mode => mode.Decay) * 7;
        var audible = modes.Where(mode => hertz * mode.Ratio < Rate * 0.42).ToArray();
        return Of(seconds, time => audible.Sum(mode =>
            mode.Level * Math.Exp(-time / mode.Decay) * Math.Sin(Math.Tau * hertz * mode.Ratio * time)));
    }

    public static Wave operator *(Wave wave, double gain) => wave.Shaped(_ => gain);

    public static Wave operator +(Wave a, Wave b) => new([.. Enumerable
        .Range(0, Math.Max(a.Samples.Length, b.Samples.Length))
        .Select(index => a.Samples.ElementAtOrDefault(index) + b.Samples.ElementAtOrDefault(index))]);

    /// <summary>Multiplies by an envelope given as a function of time.</summary>
    public Wave Shaped(Func<double, double> envelope) =>
        new([.. Samples.Select((sample, index) => sample * envelope((double)index / Rate))]);

    public Wave Attack(double seconds) => Shaped(time => Rise(time / seconds));

    public Wave Decay(double timeConstant) => Shaped(time => Math.Exp(-time / timeConstant));

    /// <summary>Damps the wave from a moment on, as lifting a key does.</summary>
    public Wave Release(double at, double seconds) =>
        new Wave([.. Samples.Take(Length(at + seconds))]).Shaped(time => 1 - Rise((time - at) / seconds));

    public Wave Reversed() => new([.. Enumerable.Reverse(Samples)]);

    public Wave LowPass(double hertz) => Filtered(_ => hertz, Math.Sqrt(0.5), band: false);

    public Wave BandPass(double hertz, double sharpness) => BandPass(_ => hertz, sharpness);

    public Wave BandPass(Func<double, double> hertz, double sharpness) => Filtered(hertz, sharpness, band: true);

    /// <summary>A half cosine from 0 to 1: a ramp without the corners that would be heard as clicks.</summary>
    private static double Rise(double progress) => (1 - Math.Cos(Math.PI * Math.Clamp(progress, 0, 1))) / 2;

    // A state-variable filter with trapezoidal integrators, which stays stable while its cut-off moves.
    private Wave Filtered(Func<double, double> hertz, double sharpness, bool band)
    {
        var output = new double[Samples.Length];
        double bandState = 0, lowState = 0;
        for (var index = 0; index < output.Length; index++)
        {
            var step = Math.Tan(Math.PI * hertz((double)index / Rate) / Rate);
            var banded = (bandState + step * (Samples[index] - lowState)) / (1 + step * (step + 1 / sharpness));
            var low = lowState + step * banded;
            (bandState, lowState) = (2 * banded - bandState, 2 * low - lowState);
            output[index] = band ? banded / sharpness : low;
        }

        return new Wave(output);
    }
}
