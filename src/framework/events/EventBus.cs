namespace Framework.Events;

/// <summary>Carries events by tag. The same tag with other argument types is another event.</summary>
public static class EventBus
{
    /// <summary>How many subscriptions are in force, over all tags.</summary>
    public static int SubscriptionCount => BusTable.Instance.SubscriptionCount;

    public static void Subscribe(string tag, Action listener) => Add(tag, listener);

    public static void Subscribe<T0>(string tag, Action<T0> listener) => Add(tag, listener);

    public static void Subscribe<T0, T1>(string tag, Action<T0, T1> listener) => Add(tag, listener);

    public static void Subscribe<T0, T1, T2>(string tag, Action<T0, T1, T2> listener) => Add(tag, listener);

    public static void Subscribe<T0, T1, T2, T3>(string tag, Action<T0, T1, T2, T3> listener) =>
        Add(tag, listener);

    public static void Unsubscribe(string tag, Action listener) => Remove(tag, listener);

    public static void Unsubscribe<T0>(string tag, Action<T0> listener) => Remove(tag, listener);

    public static void Unsubscribe<T0, T1>(string tag, Action<T0, T1> listener) => Remove(tag, listener);

    public static void Unsubscribe<T0, T1, T2>(string tag, Action<T0, T1, T2> listener) =>
        Remove(tag, listener);

    public static void Unsubscribe<T0, T1, T2, T3>(string tag, Action<T0, T1, T2, T3> listener) =>
        Remove(tag, listener);

    public static void Dispatch(string tag)
    {
        foreach (var listener in BusTable.Instance.ListenersOf<Action>(tag))
        {
            if (IsAlive(listener)) listener();
        }
    }

    public static void Dispatch<T0>(string tag, T0 a0)
    {
        foreach (var listener in BusTable.Instance.ListenersOf<Action<T0>>(tag))
        {
            if (IsAlive(listener)) listener(a0);
        }
    }

    public static void Dispatch<T0, T1>(string tag, T0 a0, T1 a1)
    {
        foreach (var listener in BusTable.Instance.ListenersOf<Action<T0, T1>>(tag))
        {
            if (IsAlive(listener)) listener(a0, a1);
        }
    }

    public static void Dispatch<T0, T1, T2>(string tag, T0 a0, T1 a1, T2 a2)
    {
        foreach (var listener in BusTable.Instance.ListenersOf<Action<T0, T1, T2>>(tag))
        {
            if (IsAlive(listener)) listener(a0, a1, a2);
        }
    }

    public static void Dispatch<T0, T1, T2, T3>(string tag, T0 a0, T1 a1, T2 a2, T3 a3)
    {
        foreach (var listener in BusTable.Instance.ListenersOf<Action<T0, T1, T2, T3>>(tag))
        {
            if (IsAlive(listener)) listener(a0, a1, a2, a3);
        }
    }

    internal static void Add<TListener>(string tag, TListener listener) where TListener : Delegate =>
        BusTable.Instance.Add(tag, listener);

    internal static void Remove<TListener>(string tag, TListener listener) where TListener : Delegate =>
        BusTable.Instance.Remove(tag, listener);

    private static bool IsAlive(Delegate listener) => listener.Target is not Node { IsDestroyed: true };
}
