using Tavrino.Map;

namespace Tavrino.UI.Settlement;

/// <summary>Which chests are opened, and after which battle.</summary>
public sealed class ChestViewModel : ViewModel
{
    /// <summary>1 for the star chest, 2 for the crown chest, 3 for both.</summary>
    public int openChestType { get; init; }

    public MapInfo mapInfo { get; init; }

    public Action? closeCallback { get; set; }
}
