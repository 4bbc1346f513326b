using Framework.DB;
using Tavrino.DataModels;

namespace Tavrino.DB;

/// <summary>The "Item" file.</summary>
public sealed class ItemRecord : IDataRecord
{
    public List<ItemDataModel> ownItemList = [];

    /// <summary>The gift for players of an older version has been given.</summary>
    public bool hasAddVersionCoin;
}
