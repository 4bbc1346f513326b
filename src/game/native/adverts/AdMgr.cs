/*
 * Sends advert requests to the current provider, which is either the native library or the one
 * that skips adverts. A show request is first counted in the database, then its callback is
 * registered as a listener, and only then is the provider called. Outcomes come back through
 * OnAdEvent, which finds listeners by advert kind and not by place. Rewarded adverts may have to
 * load first, behind a loading view, while banners are shown again on a timer whose id is kept
 * here.
 */
using Tavrino.DB;
using Tavrino.NativeCore.Ad.Mgr;

namespace Tavrino.NativeCore.Ad;

/// <summary>The game's only way to adverts: counts a request, passes it on and reports its outcome.</summary>
public sealed partial class AdMgr
{
    private const int ReadyChecks = 5;
    private const int ReadyCheckIntervalMs = 1000;
    private const int BannerRefreshSeconds = 60;
    /// <summary>
    /// Marks that no refresh timer is running.
    /// </summary>
    private const int NoTask = -1;

    private static readonly PerHost<AdMgr> Current = new(() => new AdMgr());

    private IAdMgr provider = new AndroidAdMgr();
    private int bannerRefreshTaskId = NoTask;

    public static AdMgr INSTANCE => Current.Value;

    public static IAdMgr AD_MGR => INSTANCE.provider;

    /// <summary>Follows the debug switch that skips adverts.</summary>
    public static void RefreshAdMgr() =>
        INSTANCE.provider = DataBase.System.SkipAd ? new EditorAdMgr() : new AndroidAdMgr();

    public void Init() => provider.Init();

    public bool IsLoad(string placeId) => provider.IsLoad(placeId);

    /// <summary>Ends in ON_AD_SHOW_FAILED or in ON_AD_CLOSED, which follows ON_AD_REWARDED if it was earned.</summary>
    public void ShowRewardAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        // Registration must come before the show: EditorAdMgr reports its events inside the call,
        // and a listener added afterwards would miss them.
        CountAndListen(AdType.REWARD, placeId, callback);
        // Not awaited, so this method can return before the outcome is known; the callback is the
        // way to hear it.
        DoShowReward(placeId).Detach();
    }

    public void ShowInterAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        CountAndListen(AdType.INTER, placeId, callback);
        provider.ShowInterAd(placeId);
    }

    public void ShowNativeAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        CountAndListen(AdType.NATIVE, placeId, callback);
        provider.ShowNativeAd(placeId);
    }

    public void ShowBannerAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        CountAndListen(AdType.BANNER, placeId, callback);
        provider.ShowBannerAd(placeId);
        // Each show restarts the timer, so the next refresh comes a full 60 seconds after the
        // latest show.
        StartBannerAutoRefresh(placeId, BannerRefreshSeconds);
    }

    public void LoadRewardAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        AddListener(AdType.REWARD, callback);
        provider.LoadRewardAd(placeId);
    }

    public void LoadInterAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        AddListener(AdType.INTER, callback);
        provider.LoadInterAd(placeId);
    }

    public void LoadNativeAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        AddListener(AdType.NATIVE, callback);
        provider.LoadNativeAd(placeId);
    }

    public void LoadBannerAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        AddListener(AdType.BANNER, callback);
        provider.LoadBannerAd(placeId);
    }

    public void HideBannerAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        // Stopped before the banner is hidden, or the next tick would show it again.
        StopBannerAutoRefresh();
        AddListener(AdType.BANNER, callback);
        provider.HideBannerAd(placeId);
    }

    public void HideNativeAd(string placeId, Action<IAdListener, AdEventType>? callback = null)
    {
        AddListener(AdType.NATIVE, callback);
        provider.HideNativeAd(placeId);
    }

    public void StartBannerAutoRefresh(string placeId, int intervalSeconds)
    {
        // One id is stored, so the old task must go before its id is overwritten; otherwise it
        // could no longer be cancelled.
        StopBannerAutoRefresh();
        bannerRefreshTaskId = GameTaskMgr.instance.AddTimeTask(
            () => DoRealRefresh(placeId), intervalSeconds, GameTaskMgr.Forever, TimeUnit.SECOND);
    }

    public void StopBannerAutoRefresh()
    {
        if (bannerRefreshTaskId != NoTask) GameTaskMgr.DeleteTask(bannerRefreshTaskId);
        bannerRefreshTaskId = NoTask;
    }

    /// <summary>
    /// Runs the whole show path again without a callback: a refresh counts as another request and
    /// adds no listener. It also replaces the very timer task that called it.
    /// </summary>
    public void DoRealRefresh(string placeId) => ShowBannerAd(placeId);

    private static void CountAndListen(AdType type, string placeId, Action<IAdListener, AdEventType>? callback)
    {
        DataBase.Ad.AddDailyAdRequireRecord(placeId);
        AddListener(type, callback);
    }

    /// <summary>
    /// Cancellation passes through without an event; any other exception, even one from IsLoad, is
    /// logged and reported as a failed show.
    /// </summary>
    private async Task DoShowReward(string placeId)
    {
        try
        {
            if (IsLoad(placeId)) provider.ShowRewardAd(placeId);
            else await LoadThenShowReward(placeId);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The caller's buttons stay locked until it hears an outcome, so a broken request is a failed one.
            Log.Error(error);
            OnAdEvent(AdType.REWARD, AdEventType.ON_AD_SHOW_FAILED, placeId);
        }
    }

    /// <summary>
    /// The load call returns no result, so readiness is polled. A failed load does not end a
    /// rewarded listener, which therefore still hears the final outcome.
    /// </summary>
    private async Task LoadThenShowReward(string placeId)
    {
        await UIController.Open(ViewId.ADLoadingView);
        Host.Current.Input.Enabled = false;
        try
        {
            OnAdEvent(AdType.REWARD, AdEventType.ON_AD_LOADING, placeId);
            provider.LoadRewardAd(placeId);
            if (await BecomesReady(placeId)) provider.ShowRewardAd(placeId);
            else OnAdEvent(AdType.REWARD, AdEventType.ON_AD_SHOW_FAILED, placeId);
        }
        finally
        {
            // Runs after success, failure and exceptions alike, so that input does not stay
            // disabled and the loading view does not stay open.
            Host.Current.Input.Enabled = true;
            UIController.Close(ViewId.ADLoadingView);
        }
    }

    /// <summary>
    /// Waits before each check, so five checks 1000 ms apart give an answer after about one second
    /// at the earliest and give up after about five.
    /// </summary>
    private async Task<bool> BecomesReady(string placeId)
    {
        for (var check = 0; check < ReadyChecks; check++)
        {
            await NativeReceiver.instance.Delay(ReadyCheckIntervalMs);
            if (IsLoad(placeId)) return true;
        }

        return false;
    }
}
