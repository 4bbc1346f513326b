namespace Tavrino.UI.Home;

/// <summary>What a lucky shot has won.</summary>
public sealed class LuckyShotGetRewardViewModel : ViewModel
{
    /// <summary>
    /// The band, from 1 for the innermost ring to 5 for none; <see cref="LuckyShotGetRewardPopView.LeftOwed"/> for coins
    /// that an earlier run left owed.
    /// </summary>
    public int rewardType { get; init; }

    /// <summary>Whether it was the day's free shot.</summary>
    public bool isFree { get; init; }

    /// <summary>The coins, owed until the pop-up shows them.</summary>
    public required OwedPrize owed { get; init; }
}
