using Tavrino.ConfigModels;

namespace Tavrino.UI.Battle;

/// <summary>The prop that the player is about to take from the stock.</summary>
public sealed class PropUseViewModel : ViewModel
{
    public PropType propType { get; init; }
}
