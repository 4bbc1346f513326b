namespace Tavrino.Configs;

/// <summary>
/// The limits that the ranges of the rows are made of. Each is far above what the packaged tables use and far below
/// what would overflow when the game adds or multiplies them.
/// </summary>
public static class Bounds
{
    /// <summary>
    /// The most coins of one reward or price. A result screen adds seven steps and doubles them, a sign-in doubles a
    /// day's coins: all stay a thousand times below the largest count.
    /// </summary>
    public const int Coins = 1_000_000;

    /// <summary>The most of an item other than coins that one reward gives, or that one level costs.</summary>
    public const int Items = 1_000;

    /// <summary>The weight of one choice of a draw; a draw of a thousand of them still adds up in a count.</summary>
    public const int Weight = 1_000_000;

    /// <summary>A level index or a count of levels: two hundred times the levels that ship.</summary>
    public const int Levels = 100_000;

    /// <summary>A week, in seconds: its milliseconds still fit in a count.</summary>
    public const int Seconds = 7 * 24 * 60 * 60;

    /// <summary>The plays that the choice of the next level looks back over: the history that is kept.</summary>
    public const int Plays = 100;

    /// <summary>The difficulty bands of the normal pool.</summary>
    public const int EasiestBand = 1, HardestBand = 4;

    /// <summary>The best score rate of a play, in percent.</summary>
    public const int Rate = 100;

    /// <summary>The most of a small count: a level's hit points, shots and aims, claims a day, table styles.</summary>
    public const int Few = 100;

    /// <summary>The most factor of a length of the aim guide.</summary>
    public const int Factor = 10;

    /// <summary>The highest id of a prop; coins and energy have id 0.</summary>
    public const int PropId = 6;

    /// <summary>The most stars that one level gives.</summary>
    public const int Stars = 5;
}
