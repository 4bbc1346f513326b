/*
 * Looks up one-argument events by tag in a separate table for each T0, so the tag "x" dispatched
 * with an int reaches Action<int> listeners and not Action<string> ones.
 */
namespace Framework.Events;

/// <summary>The events whose tags take one argument of this type.</summary>
internal sealed class BusTable<T0> : BusTableBase<BusEvent<T0>, Action<T0>>
{
    private static readonly PerHost<BusTable<T0>> _instance = new(() => new BusTable<T0>());

    private readonly Dictionary<string, BusEvent<T0>> _eventObservers = [];

    public static BusTable<T0> Instance => _instance.Value;

    protected override Dictionary<string, BusEvent<T0>> Observers => _eventObservers;

    public void Dispatch(string tag, T0 a0) => Find(tag)?.Invoke(a0);
}
