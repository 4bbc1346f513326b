using Tavrino.ConfigModels;

namespace Tavrino.DataModels;

/// <summary>An item at a pocket.</summary>
public sealed record PoolItemData(PoolItemType type, int pocketId);
