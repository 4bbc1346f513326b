namespace Marvolen.Workbench.Kills;

/// <summary>The kill test of the saves, as a workbench command.</summary>
internal static class KillCommand
{
    private const int DefaultKills = 100;

    /// <summary>
    /// Kills the game that many times in all, spread over the actions or given to the one named, and prints what each
    /// left.
    /// </summary>
    public static int Run(string[] args)
    {
        var total = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : DefaultKills;
        IReadOnlyList<RewardAction> actions = args.Length > 1 ? [RewardAction.Named(args[1])] : RewardAction.All;
        var each = (total + actions.Count - 1) / actions.Count;
        var parallel = Math.Max(1, Environment.ProcessorCount / 2);
        var splits = 0;
        foreach (var action in actions)
        {
            var tally = new KillTrial(action).Run(each, parallel, seed: total);
            Console.WriteLine(tally);
            foreach (var split in tally.Splits) Console.WriteLine($"    split: {split}");
            splits += tally.Splits.Count;
        }

        return splits == 0 ? 0 : 1;
    }
}
