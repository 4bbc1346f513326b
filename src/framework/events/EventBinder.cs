namespace Framework.Events;

/// <summary>Records bus subscriptions so that they can be made, and later undone, as a group.</summary>
public sealed class EventBinder
{
    private readonly DeferredBindings bindings = new();

    public void Register(string tag, Action listener) =>
        bindings.Add(() => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public void Register<T0>(string tag, Action<T0> listener) =>
        bindings.Add(() => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public void Register<T0, T1>(string tag, Action<T0, T1> listener) =>
        bindings.Add(() => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public void Register<T0, T1, T2>(string tag, Action<T0, T1, T2> listener) =>
        bindings.Add(() => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public void Register<T0, T1, T2, T3>(string tag, Action<T0, T1, T2, T3> listener) =>
        bindings.Add(() => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    /// <summary>Subscribes what was registered since the last call.</summary>
    public void Bind() => bindings.Bind();

    /// <summary>Unsubscribes everything that was registered, and forgets it.</summary>
    public void UnBind() => bindings.Unbind();
}
