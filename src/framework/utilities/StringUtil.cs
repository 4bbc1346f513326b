namespace Framework.Utilities;

/// <summary>Text forms of numbers and amounts.</summary>
public static class StringUtil
{
    public static string FormatNumber(long number) => $"{number:N0}";

    public static string FormatPercentRate(float rate) => $"{rate:P1}";

    /// <summary>A compact amount, cut off after one decimal: 12,345 is "12.3K".</summary>
    public static string FormatGold(long gold) => Compact(gold, precision: 10);

    /// <summary>A compact amount, cut off after two decimals: 12,345 is "12.34K".</summary>
    public static string FormatGold_MainPage(long gold) => Compact(gold, precision: 100);

    public static string FormatHMS(long seconds) => TimeUtils.SecondFormatHhMmSs(seconds);

    private static string Compact(long amount, int precision)
    {
        return amount switch
        {
            < 10_000 => amount.ToString(),
            < 1_000_000 => $"{CountOf(1_000)}K",
            < 1_000_000_000 => $"{CountOf(1_000_000)}M",
            _ => $"{CountOf(1_000_000_000)}B",
        };

        // Whole-number division: in floating point an exact amount can fall just short of its last digit.
        double CountOf(long unit) => amount / (unit / precision) / (double)precision;
    }
}
