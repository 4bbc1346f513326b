/*
 * Draws a chest's items on construction and queues them, so that each is added to the player's
 * items once, whether singly or with all that remain.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Settlement;

/// <summary>The items drawn for an opened chest, until each has been granted.</summary>
public sealed class ChestLoot : Owed
{
    private readonly Queue<ItemDataModel> ungranted;

    public ChestLoot(ChestType type)
    {
        Type = type;
        Items = ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(DataBase.ChestBox.GetConfigType(type));
        ungranted = new Queue<ItemDataModel>(Items);
    }

    public ChestType Type { get; }

    public IReadOnlyList<ItemDataModel> Items { get; }

    public void GrantNext()
    {
        // An empty queue is no error: once Grant has paid everything, calls for the cards on show
        // pay nothing more.
        if (ungranted.TryDequeue(out var item)) DataBase.Item.IncreaseItem(item);
    }

    protected override void Grant()
    {
        while (ungranted.Count > 0) GrantNext();
    }
}
