namespace Framework.Events;

/// <summary>The listeners of one tag that takes four arguments of these types.</summary>
internal sealed class BusEvent<T0, T1, T2, T3> : BusEventBase<Action<T0, T1, T2, T3>>
{
    public void Invoke(T0 a0, T1 a1, T2 a2, T3 a3)
    {
        foreach (var listener in Invocation())
        {
            if (IsAlive(listener)) listener(a0, a1, a2, a3);
        }
    }
}
