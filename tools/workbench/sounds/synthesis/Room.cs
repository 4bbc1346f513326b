namespace Marvolen.Workbench.Sounds;

/// <summary>Reverberation: parallel echoes that grow duller as they fade, smeared by all-pass filters.</summary>
internal static class Room
{
    private const double Damping = 0.35;
    private const double Smear = 0.55;

    // Delays in samples. They are prime, so that their echoes never line up into a pitch.
    private static readonly int[] Echoes = [1097, 1213, 1301, 1409, 1499, 1613, 1721, 1847];
    private static readonly int[] Diffusers = [557, 431, 337, 223];

    /// <summary>The room's answer alone, without the dry sound.</summary>
    /// <param name="seconds">The time in which it falls by 60 dB.</param>
    /// <param name="offset">Lengthens every delay, so that each ear hears other walls.</param>
    public static Wave Answer(Wave dry, double seconds, int offset)
    {
        double[] input = [.. dry.Samples, .. new double[Wave.Length(seconds)]];
        var output = new double[input.Length];
        foreach (var delay in Echoes) AddEcho(input, output, delay + offset, seconds);
        foreach (var delay in Diffusers) Diffuse(output, delay + offset);
        return new Wave(output).LowPass(6000);
    }

    private static void AddEcho(double[] input, double[] output, int delay, double seconds)
    {
        var feedback = Math.Pow(0.001, delay / (seconds * Wave.Rate));
        var line = new double[delay];
        var dulled = 0.0;
        for (var index = 0; index < input.Length; index++)
        {
            var echo = line[index % delay];
            dulled += (echo - dulled) * (1 - Damping);
            line[index % delay] = input[index] + dulled * feedback;
            output[index] += echo / Echoes.Length;
        }
    }

    private static void Diffuse(double[] samples, int delay)
    {
        var line = new double[delay];
        for (var index = 0; index < samples.Length; index++)
        {
            var delayed = line[index % delay];
            line[index % delay] = samples[index] + delayed * Smear;
            samples[index] = delayed - line[index % delay] * Smear;
        }
    }
}
