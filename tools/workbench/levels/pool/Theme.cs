namespace Marvolen.Workbench.Levels;

/// <summary>The chief figure of a generated map.</summary>
/// <param name="Draw">Draws a new variation with about that many balls.</param>
/// <param name="LeastBalls">With fewer, the figure looks like a scatter.</param>
internal sealed record Theme(Func<int, Vector2[]> Draw, int LeastBalls = 3);
