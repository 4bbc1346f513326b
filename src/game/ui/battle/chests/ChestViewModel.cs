using Tavrino.ConfigModels;
using Tavrino.Map;

namespace Tavrino.UI.Settlement;

/// <summary>Which chests are opened, and after which battle.</summary>
public sealed class ChestViewModel : ViewModel
{
    private ChestLoot[]? loot;

    /// <summary>One of the chest types of <see cref="ChestPopView"/>.</summary>
    public int openChestType { get; init; }

    public MapInfo mapInfo { get; init; }

    public Action? closeCallback { get; set; }

    /// <summary>What each chest holds. The first call draws it, and from then on the player is owed it.</summary>
    public IReadOnlyList<ChestLoot> GetChestData() => loot ??= openChestType switch
    {
        ChestPopView.OPEN_CHEST_TYPE_BOTH => [new(ChestType.NORMAL), new(ChestType.LEGEND)],
        ChestPopView.OPEN_CHEST_TYPE_LEGEND => [new(ChestType.LEGEND)],
        _ => [new(ChestType.NORMAL)],
    };
}
