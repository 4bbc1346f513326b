/*
 * Forwards each call to the table for its exact argument types, from none to four, and keeps no
 * state itself. Subscribe adds a listener under a tag, Dispatch runs the listeners of that tag,
 * and Unsubscribe takes a listener out again. A tag dispatched with a signature that was never
 * subscribed does nothing.
 */
namespace Framework.Events;

/// <summary>Carries events by tag. The same tag with other argument types is another event.</summary>
public static class EventBus
{
    /// <summary>How many subscriptions are in force, over all tags.</summary>
    public static int SubscriptionCount => BusTables.SubscriptionCount;

    public static void Subscribe(string tag, Action listener) => BusTable.Instance.Subscribe(tag, listener);

    public static void Subscribe<T0>(string tag, Action<T0> listener) =>
        BusTable<T0>.Instance.Subscribe(tag, listener);

    public static void Subscribe<T0, T1>(string tag, Action<T0, T1> listener) =>
        BusTable<T0, T1>.Instance.Subscribe(tag, listener);

    public static void Subscribe<T0, T1, T2>(string tag, Action<T0, T1, T2> listener) =>
        BusTable<T0, T1, T2>.Instance.Subscribe(tag, listener);

    public static void Subscribe<T0, T1, T2, T3>(string tag, Action<T0, T1, T2, T3> listener) =>
        BusTable<T0, T1, T2, T3>.Instance.Subscribe(tag, listener);

    public static void Unsubscribe(string tag, Action listener) => BusTable.Instance.Unsubscribe(tag, listener);

    /// <summary>
    /// The listener must equal the subscribed one, which the same method on the same target does.
    /// If it was added twice, one call removes both registrations.
    /// </summary>
    public static void Unsubscribe<T0>(string tag, Action<T0> listener) =>
        BusTable<T0>.Instance.Unsubscribe(tag, listener);

    public static void Unsubscribe<T0, T1>(string tag, Action<T0, T1> listener) =>
        BusTable<T0, T1>.Instance.Unsubscribe(tag, listener);

    public static void Unsubscribe<T0, T1, T2>(string tag, Action<T0, T1, T2> listener) =>
        BusTable<T0, T1, T2>.Instance.Unsubscribe(tag, listener);

    public static void Unsubscribe<T0, T1, T2, T3>(string tag, Action<T0, T1, T2, T3> listener) =>
        BusTable<T0, T1, T2, T3>.Instance.Unsubscribe(tag, listener);

    public static void Dispatch(string tag) => BusTable.Instance.Dispatch(tag);

    /// <summary>
    /// T0 is the argument's compile-time type: Dispatch(tag, 5) infers int and misses
    /// Action&lt;long&gt; listeners, while Dispatch&lt;long&gt;(tag, 5) reaches them.
    /// </summary>
    public static void Dispatch<T0>(string tag, T0 a0) => BusTable<T0>.Instance.Dispatch(tag, a0);

    public static void Dispatch<T0, T1>(string tag, T0 a0, T1 a1) => BusTable<T0, T1>.Instance.Dispatch(tag, a0, a1);

    public static void Dispatch<T0, T1, T2>(string tag, T0 a0, T1 a1, T2 a2) =>
        BusTable<T0, T1, T2>.Instance.Dispatch(tag, a0, a1, a2);

    public static void Dispatch<T0, T1, T2, T3>(string tag, T0 a0, T1 a1, T2 a2, T3 a3) =>
        BusTable<T0, T1, T2, T3>.Instance.Dispatch(tag, a0, a1, a2, a3);
}
