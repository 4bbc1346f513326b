using Tavrino.ConfigModels;

namespace Tavrino.DB;

public sealed partial class ItemTable
{
    /// <summary>The rewards that are decided and not yet paid, oldest first.</summary>
    public IReadOnlyList<OwedItem> Owed => Record.owedList;

    /// <summary>Keeps a reward as owed. The caller saves it in the same step as what the reward was won for.</summary>
    public OwedItem Owe(OwedSource source, ItemType type, int id, int count)
    {
        var owed = new OwedItem { source = source, type = type, id = id, count = count };
        Edit().owedList.Add(owed);
        return owed;
    }

    /// <summary>Pays an owed reward into the inventory and forgets it, in one change; nothing if it is paid already.</summary>
    public void PayOwed(OwedItem owed)
    {
        if (!ForgetOwed(owed)) return;
        if (owed.type == ItemType.COIN) IncreaseCoin(owed.count, dynamicCoins: false);
        else IncreaseItem(owed.type, owed.id, owed.count);
    }

    /// <summary>Forgets an owed reward unpaid, when a new draw decides it again. The caller saves the new one with it.</summary>
    public bool ForgetOwed(OwedItem owed) => Record.owedList.Contains(owed) && Edit().owedList.Remove(owed);
}
