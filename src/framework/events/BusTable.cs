namespace Framework.Events;

/// <summary>The listeners of every event, by tag and by the delegate type that stands for its arguments.</summary>
internal sealed class BusTable
{
    private static readonly PerHost<BusTable> _instance = new(() => new BusTable());

    private readonly Dictionary<(string Tag, Type Signature), Delegate[]> eventObservers = [];

    public static BusTable Instance => _instance.Value;

    public int SubscriptionCount => eventObservers.Values.Sum(listeners => listeners.Length);

    /// <summary>An array that is replaced rather than changed, so a dispatch can walk it undisturbed.</summary>
    public TListener[] ListenersOf<TListener>(string tag) where TListener : Delegate =>
        eventObservers.TryGetValue((tag, typeof(TListener)), out var listeners) ? (TListener[])listeners : [];

    public void Add<TListener>(string tag, TListener listener) where TListener : Delegate =>
        Replace<TListener>(tag, [.. ListenersOf<TListener>(tag), listener]);

    public void Remove<TListener>(string tag, TListener listener) where TListener : Delegate =>
        Replace(tag, Array.FindAll(ListenersOf<TListener>(tag), known => !known.Equals(listener)));

    private void Replace<TListener>(string tag, TListener[] listeners) where TListener : Delegate =>
        eventObservers[(tag, typeof(TListener))] = listeners;
}
