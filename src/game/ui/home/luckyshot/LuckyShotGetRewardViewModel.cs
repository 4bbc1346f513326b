namespace Tavrino.UI.Home;

/// <summary>What a lucky shot has won.</summary>
public sealed class LuckyShotGetRewardViewModel : ViewModel
{
    /// <summary>The band, from 1 for the innermost ring to 5 for none.</summary>
    public int rewardType { get; init; }

    /// <summary>Whether it was the day's free shot.</summary>
    public bool isFree { get; init; }
}
