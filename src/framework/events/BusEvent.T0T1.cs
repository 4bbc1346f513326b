namespace Framework.Events;

/// <summary>The listeners of one tag that takes two arguments of these types.</summary>
internal sealed class BusEvent<T0, T1> : BusEventBase<Action<T0, T1>>
{
    public void Invoke(T0 a0, T1 a1)
    {
        foreach (var listener in Invocation())
        {
            if (IsAlive(listener)) listener(a0, a1);
        }
    }
}
