namespace Tavrino.UI.Common.ResourcesView;

/// <summary>What the timed offer pays, and whether it came from the home button or from a lack of coins.</summary>
public sealed class TimingGoldViewModel : ViewModel
{
    public int coin;

    /// <summary>The multiplier of a claim made with an advert.</summary>
    public int adRewardRate = 1;
    public bool fromFreeCoinsBtn;
}
