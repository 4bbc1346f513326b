namespace Marvolen.Engine.Audio;

/// <summary>Decoded audio, with its channels interleaved.</summary>
internal sealed record Samples(List<short> Values, int Channels, int Rate)
{
    public int Frames => Values.Count / Channels;

    public double Seconds => (double)Frames / Rate;

    /// <param name="read">Fills part of a buffer, given its start and length, and returns how much it filled.</param>
    public static Samples Read(Func<float[], int, int, int> read, int channels, int rate, TimeSpan length)
    {
        var values = new List<short>((int)(length.TotalSeconds * rate + 1) * channels);
        var buffer = new float[4096 * channels];
        while (read(buffer, 0, buffer.Length) is > 0 and var count)
        {
            foreach (var value in buffer.AsSpan(0, count)) values.Add(short.CreateSaturating(value * short.MaxValue));
        }

        return new Samples(values, channels, rate);
    }

    /// <summary>The left and right values of a frame.</summary>
    public Vector2 At(int frame) =>
        new Vector2(Values[frame * Channels], Values[frame * Channels + Math.Min(1, Channels - 1)]) / short.MaxValue;
}
