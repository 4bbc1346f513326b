namespace Framework.Events;

/// <summary>What every signature's table does: it finds, creates and changes the event of a tag.</summary>
/// <remarks>An event is made by the first subscription of its tag and is kept once it is empty.</remarks>
internal abstract class BusTableBase<TEvent, TListener>
    where TEvent : BusEventBase<TListener>, new()
    where TListener : Delegate
{
    protected BusTableBase() => BusTables.Count(() => Observers.Values.Sum(observers => observers.Count));

    protected abstract Dictionary<string, TEvent> Observers { get; }

    public bool Knows(string tag) => Observers.ContainsKey(tag);

    public void Subscribe(string tag, TListener listener)
    {
        if (!Observers.TryGetValue(tag, out var observers)) Observers.Add(tag, observers = new TEvent());
        observers.Add(listener);
    }

    public void Unsubscribe(string tag, TListener listener)
    {
        if (Observers.TryGetValue(tag, out var observers)) observers.Remove(listener);
    }

    protected TEvent? Find(string tag) => Observers.GetValueOrDefault(tag);
}
