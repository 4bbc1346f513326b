namespace Framework.Events;

/// <summary>The listeners of one tag that takes three arguments of these types.</summary>
internal sealed class BusEvent<T0, T1, T2> : BusEventBase<Action<T0, T1, T2>>
{
    public void Invoke(T0 a0, T1 a1, T2 a2)
    {
        foreach (var listener in Invocation())
        {
            if (IsAlive(listener)) listener(a0, a1, a2);
        }
    }
}
