namespace Framework.Events;

/// <summary>The listeners of one tag in one signature, with the copy that a dispatch walks.</summary>
/// <remarks>
/// The copy is made again only after the listeners changed, so an unchanged tag dispatches without allocating, and a
/// listener that subscribes or unsubscribes during a dispatch leaves the walk in progress as it was.
/// </remarks>
internal abstract class BusEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> registrations = [];
    private TListener[] invocation = [];
    private bool changed;

    public int Count => registrations.Count;

    public void Add(TListener listener)
    {
        registrations.Add(listener);
        changed = true;
    }

    /// <summary>Removes every registration of the same target and method.</summary>
    public void Remove(TListener listener)
    {
        registrations.RemoveAll(known => known.Equals(listener));
        changed = true;
    }

    protected TListener[] Invocation()
    {
        if (changed)
        {
            invocation = [.. registrations];
            changed = false;
        }

        return invocation;
    }

    protected static bool IsAlive(Delegate listener) => listener.Target is not Node { IsDestroyed: true };
}
