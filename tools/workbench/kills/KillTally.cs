namespace Marvolen.Workbench.Kills;

/// <summary>What the kills of one action left in the files.</summary>
/// <param name="States">The whole states of the action, in the order that it passes them.</param>
/// <param name="Found">How many kills left each state, splits included.</param>
/// <param name="Faulted">What the files held after each kill that split, lost or left owed the action.</param>
/// <param name="AfterEnd">Kills that came after the action had ended.</param>
/// <param name="Owed">Kills that left a reward owed, for the next start to pay.</param>
/// <param name="Span">How long the action takes unkilled, from before its first save to its end.</param>
public sealed record KillTally(
    string Action,
    IReadOnlyList<string> States,
    IReadOnlyDictionary<string, int> Found,
    IReadOnlyList<string> Faulted,
    int AfterEnd,
    int Owed,
    TimeSpan Span,
    TimeSpan Time)
{
    /// <summary>The names of what no kill may leave.</summary>
    public static readonly IReadOnlyList<string> FaultNames = [KillTrial.Split, KillTrial.SplitInPlay, KillTrial.Unpaid, KillTrial.Lost];

    public int Kills => Found.Values.Sum();

    /// <summary>The kills that left one of the <see cref="FaultNames"/>, and the splits that the unkilled run passed.</summary>
    public int Faulty => Faulted.Count;

    public override string ToString()
    {
        var states = string.Join(", ", States.Concat(FaultNames).Select(state => $"{Found.GetValueOrDefault(state)} {state}"));
        return $"{Action,-14} {Kills,4} kills: {states}; {Faulty} faults; {Owed} owed at the kill, {AfterEnd} after its end, of {Span.TotalSeconds:0.0} s; {Time.TotalSeconds:0} s";
    }
}
