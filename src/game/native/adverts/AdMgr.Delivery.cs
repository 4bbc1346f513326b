using Tavrino.DB;

namespace Tavrino.NativeCore.Ad;

// The way back: from a reported event to the requests that wait for it.
public sealed partial class AdMgr
{
    private readonly List<IAdListener> LISTENER_LIST = [];
    private Action<IAdListener, AdEventType>? onAdResult;

    // Deliveries under way: a callback may report an event of its own, which is delivered inside the first.
    private int deliveries;

    /// <summary>Whether events are being delivered. Meanwhile the list keeps its places, so a walk can go on.</summary>
    public static bool IS_INVOKING => INSTANCE.deliveries > 0;

    internal static int ListenerCount => INSTANCE.LISTENER_LIST.Count;

    /// <summary>Raised for every listener that an event reaches.</summary>
    public static event Action<IAdListener, AdEventType> ON_AD_RESULT
    {
        add => INSTANCE.onAdResult += value;
        remove => INSTANCE.onAdResult -= value;
    }

    public static void AddListener(IAdListener listener)
    {
        if (!INSTANCE.LISTENER_LIST.Contains(listener)) INSTANCE.LISTENER_LIST.Add(listener);
    }

    public static void AddListener(AdType type, Action<IAdListener, AdEventType>? callback)
    {
        if (callback is null) return;

        var listener = new AdListener(type);
        listener.onAdResult += callback;
        AddListener(listener);
    }

    public static void RemoveListener(IAdListener? listener)
    {
        if (listener is null) return;

        listener.Dispose();
        if (!IS_INVOKING) INSTANCE.LISTENER_LIST.Remove(listener);
    }

    /// <summary>Forgets the listeners whose advert is over, unless a delivery is walking the list.</summary>
    public static void RefreshEvent()
    {
        if (!IS_INVOKING) INSTANCE.LISTENER_LIST.RemoveAll(listener => !listener.CheckInUse());
    }

    public static void OnAdEvent(string adName, string eventName, string placeId) =>
        OnAdEvent(AdTypeHelper.GetTypeWithName(adName), eventName, placeId);

    public static void OnAdEvent(string adName, AdEventType adEvent, string placeId) =>
        OnAdEvent(AdTypeHelper.GetTypeWithName(adName), adEvent, placeId);

    public static void OnAdEvent(AdType type, string eventName, string placeId) =>
        OnAdEvent(type, AdEventTypeHelper.GetEventTypeWithName(eventName), placeId);

    /// <summary>Tells every listener of the kind, newest first, whatever place it asked for.</summary>
    public static void OnAdEvent(AdType type, AdEventType adEvent, string placeId)
    {
        Log.Info($">>> AdMgr >> OnAdEvent > {type}, {AdEventTypeHelper.GetEventName(adEvent)}, {placeId}");
        RefreshEvent();

        // From the last place that the list has now: a listener that a callback adds hears the next event. One that
        // a callback removes is only disposed, and leaves the list with the next delivery.
        var (manager, listeners) = (INSTANCE, INSTANCE.LISTENER_LIST);
        manager.deliveries++;
        try
        {
            for (var i = listeners.Count - 1; i >= 0; i--) Reach(manager, listeners[i], type, adEvent, placeId);
        }
        finally
        {
            manager.deliveries--;
        }
    }

    private static void Reach(AdMgr manager, IAdListener listener, AdType type, AdEventType adEvent, string placeId)
    {
        if (!listener.CheckInUse())
        {
            Host.Current.Journal.Warning("Dravo ===> OnAdEvent Error: should not include unUse listener");
        }
        else if (listener.GetAdType() == type)
        {
            manager.onAdResult?.Invoke(listener, adEvent);
            Deliver(listener, adEvent, placeId);
        }
    }

    private static void Deliver(IAdListener listener, AdEventType adEvent, string placeId)
    {
        if (adEvent == AdEventType.ON_AD_CLOSED) DataBase.Ad.AddDailyAdSuccessRecord(placeId);

        try
        {
            HandlerOf(listener, adEvent)?.Invoke(placeId);
        }
        finally
        {
            if (EndsRequest(listener.GetAdType(), adEvent)) listener.Dispose();
        }
    }

    private static Action<string>? HandlerOf(IAdListener listener, AdEventType adEvent) => adEvent switch
    {
        AdEventType.ON_AD_LOADING => listener.OnAdLoading,
        AdEventType.ON_AD_LOADED => listener.OnAdLoadSuccess,
        AdEventType.ON_AD_LOAD_FAILED => listener.OnAdLoadFailed,
        AdEventType.ON_AD_SHOWED => listener.OnAdShowed,
        AdEventType.ON_AD_SHOW_FAILED => listener.OnAdShowFailed,
        AdEventType.ON_AD_CLICKED => listener.OnAdClicked,
        AdEventType.ON_AD_REWARDED => listener.OnAdRewarded,
        AdEventType.ON_AD_CLOSED => listener.OnAdClosed,
        _ => null,
    };

    // A rewarded request outlives a failed load: it goes on checking for an advert until its time is up.
    private static bool EndsRequest(AdType type, AdEventType adEvent) =>
        adEvent is AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED
        || (adEvent == AdEventType.ON_AD_LOAD_FAILED && type != AdType.REWARD);
}
