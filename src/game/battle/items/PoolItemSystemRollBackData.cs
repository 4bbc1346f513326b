using Tavrino.DataModels;

namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>What an undo needs to put the pocket items back.</summary>
public sealed class PoolItemSystemRollBackData
{
    /// <summary>The items on the table as the last shot started.</summary>
    public List<PoolItemData> lastRoundData { get; } = [];

    /// <summary>The round whose items an undo has put back, if one has.</summary>
    public int? shootId { get; set; }

    public void Clear()
    {
        lastRoundData.Clear();
        shootId = null;
    }
}
