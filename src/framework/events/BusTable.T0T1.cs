/*
 * Looks up two-argument events by tag; the order of the types is part of the table's identity, so
 * (int, string) and (string, int) under one tag have separate listeners.
 */
namespace Framework.Events;

/// <summary>The events whose tags take two arguments of these types.</summary>
internal sealed class BusTable<T0, T1> : BusTableBase<BusEvent<T0, T1>, Action<T0, T1>>
{
    private static readonly PerHost<BusTable<T0, T1>> _instance = new(() => new BusTable<T0, T1>());

    private readonly Dictionary<string, BusEvent<T0, T1>> _eventObservers = [];

    public static BusTable<T0, T1> Instance => _instance.Value;

    protected override Dictionary<string, BusEvent<T0, T1>> Observers => _eventObservers;

    public void Dispatch(string tag, T0 a0, T1 a1) => Find(tag)?.Invoke(a0, a1);
}
