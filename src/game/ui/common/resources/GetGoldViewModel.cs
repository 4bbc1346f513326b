namespace Tavrino.UI.Common.ResourcesView;

/// <summary>What the advert of the coin offer pays.</summary>
public sealed class GetGoldViewModel : ViewModel
{
    public int coin;
}
