namespace Marvolen.Workbench.Kills;

/// <summary>What the kills of one action left in the files.</summary>
/// <param name="States">The whole states of the action, in the order that it passes them.</param>
/// <param name="Found">How many kills left each state, splits included.</param>
/// <param name="Splits">What the files held after each kill that split the action.</param>
/// <param name="AfterEnd">Kills that came after the action had ended.</param>
/// <param name="Unsettled">Kills that left a state for the next start to settle.</param>
/// <param name="Span">How long the action takes unkilled, from before its first save to its end.</param>
public sealed record KillTally(
    string Action,
    IReadOnlyList<string> States,
    IReadOnlyDictionary<string, int> Found,
    IReadOnlyList<Facts> Splits,
    int AfterEnd,
    int Unsettled,
    TimeSpan Span,
    TimeSpan Time)
{
    public int Kills => Found.Values.Sum();

    public override string ToString()
    {
        var states = string.Join(", ", States.Append(KillTrial.Split).Select(state => $"{Found.GetValueOrDefault(state)} {state}"));
        var unsettled = Unsettled > 0 ? $"; {Unsettled} left to the start to settle" : "";
        return $"{Action,-12} {Kills,4} kills: {states}{unsettled}; {AfterEnd} after its end, "
            + $"of {Span.TotalSeconds:0.0} s; {Time.TotalSeconds:0} s";
    }
}
