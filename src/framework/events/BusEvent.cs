namespace Framework.Events;

/// <summary>The listeners of one tag that takes no arguments.</summary>
internal sealed class BusEvent : BusEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Invocation())
        {
            if (IsAlive(listener)) listener();
        }
    }
}
