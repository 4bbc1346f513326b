namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>What a coin on the cloth pays, and who may collect it.</summary>
/// <param name="crashLayer">The mask of the layers whose bodies collect it.</param>
/// <param name="crashBallList">The indexes of the balls that may; empty for any.</param>
public sealed record PoolCoinItemData(int coin, int crashLayer, IReadOnlyList<int> crashBallList);
