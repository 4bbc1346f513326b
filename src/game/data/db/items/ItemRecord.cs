using Framework.DB;
using Tavrino.DataModels;

namespace Tavrino.DB;

/// <summary>The "Item" file.</summary>
public sealed class ItemRecord : IDataRecord
{
    public List<ItemDataModel> ownItemList = [];

    /// <summary>What the player has won and is still to be shown; empty in a save from before it was kept.</summary>
    public List<OwedItem> owedList = [];

    /// <summary>The gift for players of an older version has been given.</summary>
    public bool hasAddVersionCoin;

    /// <summary>
    /// The coins paid for the props that the next battle is to start with, which no battle has taken yet. The props
    /// themselves are not saved, so these coins go back to the player at the next start.
    /// </summary>
    [Between(0, int.MaxValue)]
    public int startPropCoins;

    /// <summary>
    /// The fee taken for a level whose battle has not opened yet, which goes back to the player if it never does, at
    /// the latest at the next start.
    /// </summary>
    [Between(0, int.MaxValue)]
    public int levelFeeCoins;

    /// <summary>Leaves the list of owed rewards out while it is empty, so that such a file reads as before it was kept.</summary>
    public bool ShouldSerializeowedList() => owedList is { Count: > 0 };

    /// <summary>Leaves the held fee out while there is none, so that such a file reads as before it was kept.</summary>
    public bool ShouldSerializelevelFeeCoins() => levelFeeCoins > 0;
}
