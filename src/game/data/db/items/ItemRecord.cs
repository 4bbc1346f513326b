using Framework.DB;
using Tavrino.DataModels;

namespace Tavrino.DB;

/// <summary>The "Item" file.</summary>
public sealed class ItemRecord : IDataRecord
{
    public List<ItemDataModel> ownItemList = [];

    /// <summary>The gift for players of an older version has been given.</summary>
    public bool hasAddVersionCoin;

    /// <summary>
    /// The coins paid for the props that the next battle is to start with, which no battle has taken yet. The props
    /// themselves are not saved, so these coins go back to the player at the next start.
    /// </summary>
    [Between(0, int.MaxValue)]
    public int startPropCoins;
}
