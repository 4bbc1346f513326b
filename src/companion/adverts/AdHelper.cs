/*
 * Answers the game's advert calls and reports each outcome back over the bridge as one text
 * message. Loads go through Load and shows through Show, both steered by Supply, while banner and
 * native calls are answered at once with a fixed event. Show puts up an AdvertCard, whose callback
 * leads to OnCardClosed. One card at most is up at a time, and kindOnScreen remembers its kind.
 */
namespace Marvolen.Companion;

/// <summary>Shows rewarded and interstitial adverts as a card, and has no banner or native adverts to offer.</summary>
public sealed class AdHelper
{
    public const float SlowLoadSeconds = 2.5f;

    private const string Rewarded = "rewardAd";
    private const string Interstitial = "interstitialAd";
    private const string Banner = "bannerAd";
    private const string Native = "nativeAd";

    private readonly Host host;
    /// <summary>
    /// Places whose delayed load has finished. Only the Slow supply reads it, and a show uses up
    /// its entry, so the place must be loaded again.
    /// </summary>
    private readonly HashSet<string> slowlyLoaded = [];
    private string? kindOnScreen;

    internal AdHelper(Host host) => this.host = host;

    public AdvertSupply Supply { get; set; }

    /// <summary>Our adverts are packaged with the game, so there is nothing to prepare.</summary>
    public void Init() { }

    /// <summary>
    /// Failing counts as loaded here: its loads succeed, and Show turns the request down later.
    /// </summary>
    public bool IsLoad(string placeId) => Supply switch
    {
        AdvertSupply.Slow => slowlyLoaded.Contains(placeId),
        _ => Supply != AdvertSupply.Unavailable,
    };

    public void LoadRewardAd(string placeId) => Load(Rewarded, placeId);

    public void ShowRewardAd(string placeId) => Show(Rewarded, placeId);

    public void LoadInterAd(string placeId) => Load(Interstitial, placeId);

    public void ShowInterAd(string placeId) => Show(Interstitial, placeId);

    public void LoadBannerAd(string placeId) => Report(Banner, AdvertEvents.LoadFailed, placeId);

    public void ShowBannerAd(string placeId) => Report(Banner, AdvertEvents.ShowFailed, placeId);

    public void HideBannerAd(string placeId) => Report(Banner, AdvertEvents.Closed, placeId);

    public void LoadNativeAd(string placeId) => Report(Native, AdvertEvents.LoadFailed, placeId);

    public void ShowNativeAd(string placeId) => Report(Native, AdvertEvents.ShowFailed, placeId);

    public void HideNativeAd(string placeId) => Report(Native, AdvertEvents.Closed, placeId);

    private void Load(string kind, string placeId)
    {
        if (Supply != AdvertSupply.Slow)
        {
            Report(kind, IsLoad(placeId) ? AdvertEvents.Loaded : AdvertEvents.LoadFailed, placeId);
            return;
        }

        host.Root.After(SlowLoadSeconds, () =>
        {
            slowlyLoaded.Add(placeId);
            Report(kind, AdvertEvents.Loaded, placeId);
        });
    }

    private void Show(string kind, string placeId)
    {
        // The game tells every waiting request of a kind about each event, so the card that is up answers this one too.
        if (kind == kindOnScreen) return;

        // A card of another kind blocks this one: an interstitial asked for during a rewarded
        // advert gets ShowFailed.
        if (kindOnScreen is not null || Supply == AdvertSupply.Failing || !IsLoad(placeId))
        {
            Report(kind, AdvertEvents.ShowFailed, placeId);
            return;
        }

        slowlyLoaded.Remove(placeId);
        kindOnScreen = kind;
        host.Root.Add(new AdvertCard(paysReward: kind == Rewarded, earned => OnCardClosed(kind, placeId, earned)));
        Report(kind, AdvertEvents.Showed, placeId);
    }

    private void OnCardClosed(string kind, string placeId, bool earned)
    {
        // Cleared before the reports, so that a show requested while they are handled is not taken
        // for one the old card answers.
        kindOnScreen = null;
        if (earned) Report(kind, AdvertEvents.Rewarded, placeId);
        Report(kind, AdvertEvents.Closed, placeId);
    }

    /// <summary>
    /// A loaded rewarded advert for the place p1 is sent as ZuvAdMsg%rewardAd%OnAdLoaded%p1.
    /// </summary>
    private void Report(string kind, string adEvent, string placeId) =>
        host.Bridge.SendMessage("NativeReceiver", "OnNativeCallBack", $"ZuvAdMsg%{kind}%{adEvent}%{placeId}");
}
