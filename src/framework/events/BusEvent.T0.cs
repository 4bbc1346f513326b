namespace Framework.Events;

/// <summary>The listeners of one tag that takes one argument of this type.</summary>
internal sealed class BusEvent<T0> : BusEventBase<Action<T0>>
{
    public void Invoke(T0 a0)
    {
        foreach (var listener in Invocation())
        {
            if (IsAlive(listener)) listener(a0);
        }
    }
}
