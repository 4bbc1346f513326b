using Newtonsoft.Json;

namespace Tavrino.UI.Settlement;

/// <summary>The chance of each multiplier of the reel. Multiplier 1 has what the others leave, whatever r1.</summary>
public sealed class RateModel
{
    private const int Outcomes = 100;

    public float r1, r2, r3, r4, r5, r6, r7, r8, r9, r10;

    /// <summary>Reads the tuning value. A missing or unreadable one is logged, and leaves multiplier 1.</summary>
    public static RateModel Parse(string? json)
    {
        try
        {
            return JsonConvert.DeserializeObject<RateModel>(json ?? "") ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            Log.Error($"RewardRate cannot be read: {LogText.Escape(error.Message)}");
            return new RateModel();
        }
    }

    /// <summary>A hundred equally likely multipliers, in rising order.</summary>
    public int[] ToRandomList()
    {
        float[] chances = [r2, r3, r4, r5, r6, r7, r8, r9, r10];
        var thresholds = new float[chances.Length];
        float threshold = Outcomes;
        for (var i = chances.Length - 1; i >= 0; i--) thresholds[i] = threshold -= Outcomes * chances[i];

        return [.. Enumerable.Range(0, Outcomes).Select(RatioAt)];

        int RatioAt(int entry) => Array.FindLastIndex(thresholds, from => from <= entry) + 2;
    }
}
