namespace Tavrino.UI.Settlement;

/// <summary>Everything in which the normal and the boss result screen differ.</summary>
public sealed record ResultStyle(string TitleTerm, string LevelTerm, Hue RibbonHue)
{
    public required Hue ShowcaseHue { get; init; }

    /// <summary>The wait before each star that the level can give.</summary>
    public required IReadOnlyList<int> StarDelaysMs { get; init; }

    public required int CrownDelayMs { get; init; }

    /// <summary>The wait between the total and the buttons, by the stars won.</summary>
    public required Func<int, int> FinishDelayMs { get; init; }

    public bool SwoopsIn { get; init; }
}
