using Tavrino.ConfigModels;
using Tavrino.DB;

namespace Tavrino.Shell;

/// <summary>
/// A reward that is the player's from the moment it is decided: it is stored as owed in the save step of what it was
/// won for, and paid as it is shown. A stop before that keeps it owed, and the next start shows it and so pays it.
/// </summary>
public sealed class OwedPrize : Owed
{
    // The owed rewards that a prize of this run stands for; the others were left by an earlier run.
    private static readonly PerHost<HashSet<OwedItem>> Claimed = new(() => []);

    private OwedPrize(OwedItem item)
    {
        Item = item;
        Claimed.Value.Add(item);
    }

    public OwedItem Item { get; }

    /// <summary>Keeps a reward as owed. The caller saves at once, together with what the reward was won for.</summary>
    public static OwedPrize Owe(OwedSource source, ItemType type, int id, int count) =>
        new(DataBase.Item.Owe(source, type, id, count));

    /// <summary>The rewards that an earlier run left owed and that no prize of this run is showing yet.</summary>
    public static List<OwedPrize> LeftOwed() =>
        [.. DataBase.Item.Owed.Where(item => !Claimed.Value.Contains(item)).ToList().Select(item => new OwedPrize(item))];

    /// <summary>Takes the reward back unpaid, as a draw that replaces it decides anew; the caller saves with the new one.</summary>
    public void Withdraw()
    {
        if (IsDestroyed) return;

        Destroy();
        DataBase.Item.ForgetOwed(Item);
        Claimed.Value.Remove(Item);
    }

    protected override void Grant()
    {
        DataBase.Item.PayOwed(Item);
        DataBase.SaveNow();
    }

    // The save holds it already: the next start shows it to the player, and pays it then.
    protected override void OnQuitting()
    {
    }
}
