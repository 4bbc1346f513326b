/*
 * Looks up three-argument events by tag and passes the arguments on to the event it finds.
 */
namespace Framework.Events;

/// <summary>The events whose tags take three arguments of these types.</summary>
internal sealed class BusTable<T0, T1, T2> : BusTableBase<BusEvent<T0, T1, T2>, Action<T0, T1, T2>>
{
    private static readonly PerHost<BusTable<T0, T1, T2>> _instance = new(() => new BusTable<T0, T1, T2>());

    private readonly Dictionary<string, BusEvent<T0, T1, T2>> _eventObservers = [];

    public static BusTable<T0, T1, T2> Instance => _instance.Value;

    protected override Dictionary<string, BusEvent<T0, T1, T2>> Observers => _eventObservers;

    /// <summary>
    /// Find gives null for a tag never subscribed with these three types, so the dispatch ends
    /// silently and adds no entry.
    /// </summary>
    public void Dispatch(string tag, T0 a0, T1 a1, T2 a2) => Find(tag)?.Invoke(a0, a1, a2);
}
