namespace Marvolen.Companion;

/// <summary>An advert: a card over the whole screen that takes all input until it has paid or is closed.</summary>
public sealed partial class AdvertCard : Node
{
    public const string CloseButtonName = "Close advert";

    private const int RewardSeconds = 3;
    private const float AppearSeconds = 0.25f;

    private readonly bool paysReward;
    private readonly Action<bool> closed;

    /// <param name="closed">Told once whether a reward was earned.</param>
    internal AdvertCard(bool paysReward, Action<bool> closed)
    {
        (this.paysReward, this.closed) = (paysReward, closed);
        Stretch = Axes.Both;
        Interactive = true;
        SortOrder = int.MaxValue;
        AddRange(Build());
    }

    protected override void OnCreate()
    {
        Alpha = 0;
        this.FadeTo(1, AppearSeconds);
        poster.ScaleTo(1, AppearSeconds, Ease.OutBack);

        if (paysReward) CountDown().Detach();
        else status.SetTerm("Advert_CloseAnyTime");
    }

    // The reward is reported only as the card goes, so that the player sees what the game makes of it.
    private async Task CountDown()
    {
        for (var left = RewardSeconds; left > 0; left--)
        {
            status.SetTerm("Advert_RewardIn", left);
            await DelaySeconds(1);
        }

        Close(earned: true);
    }

    private void Close(bool earned)
    {
        Destroy();
        closed(earned);
    }
}
