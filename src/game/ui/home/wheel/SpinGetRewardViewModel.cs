namespace Tavrino.UI.Home;

/// <summary>A prize, and the wheel that it was won on.</summary>
public sealed class SpinGetRewardViewModel : ViewModel
{
    public required OwedPrize owed { get; init; }

    /// <summary>None for a prize that an earlier run left owed.</summary>
    public SpinRoot? root { get; init; }
}
