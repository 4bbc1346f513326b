using Tavrino.Map;

namespace Tavrino.UI.Battle;

/// <summary>The prop on sale, and the level whose fee makes it dearer with every purchase.</summary>
public sealed class PropBuyViewModel : ViewModel
{
    public int propConfigId { get; init; }

    public MapInfo mapInfo { get; init; }
}
