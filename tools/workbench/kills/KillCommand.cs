namespace Marvolen.Workbench.Kills;

/// <summary>The kill test of the saves, as a workbench command.</summary>
internal static class KillCommand
{
    private const int DefaultKills = 100;

    /// <summary>
    /// Kills the game that many times in all, spread over the actions (those named after the number, or every one),
    /// and prints what each left.
    /// </summary>
    public static int Run(string[] args)
    {
        var total = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : DefaultKills;
        var actions = args.Length > 1 ? [.. args[1..].Select(RewardAction.Named)] : RewardAction.All;
        var each = (total + actions.Count - 1) / actions.Count;
        var parallel = Math.Max(1, Environment.ProcessorCount / 2);
        var faults = 0;
        foreach (var action in actions)
        {
            var tally = new KillTrial(action).Run(each, parallel, seed: total);
            Console.WriteLine(tally);
            foreach (var fault in tally.Faulted) Console.WriteLine($"    {fault}");
            faults += tally.Faulty;
        }

        return faults == 0 ? 0 : 1;
    }
}
