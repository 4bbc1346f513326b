namespace Marvolen.Companion;

/// <summary>The wire names of the advert events that this library reports.</summary>
internal static class AdvertEvents
{
    public const string Loaded = "OnAdLoaded";
    public const string LoadFailed = "OnAdLoadFailed";
    public const string Showed = "OnAdShowed";
    public const string Rewarded = "OnAdRewarded";
    public const string Closed = "OnAdClosed";

    /// <summary>Used for every kind of advert, despite its name.</summary>
    public const string ShowFailed = "OnAdRewardShowFailed";
}
