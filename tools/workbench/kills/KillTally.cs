namespace Marvolen.Workbench.Kills;

/// <summary>What the kills of one action left in the files.</summary>
/// <param name="States">The whole states of the action, in the order that it passes them.</param>
/// <param name="Found">How many kills left each state, splits included.</param>
/// <param name="Splits">What the files held after each kill that split the action.</param>
/// <param name="EndedFirst">Kills that came after the game had ended by itself.</param>
public sealed record KillTally(
    string Action,
    IReadOnlyList<string> States,
    IReadOnlyDictionary<string, int> Found,
    IReadOnlyList<Facts> Splits,
    int EndedFirst,
    TimeSpan Time)
{
    public int Kills => Found.Values.Sum();

    public override string ToString()
    {
        var states = string.Join(", ", States.Append(KillTrial.Split).Select(state => $"{Found.GetValueOrDefault(state)} {state}"));
        return $"{Action,-12} {Kills,4} kills: {states}; {EndedFirst} after its end; {Time.TotalSeconds:0} s";
    }
}
