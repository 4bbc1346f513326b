namespace Framework.Events;

/// <summary>Records change handlers so that they can be attached, and later detached, as a group.</summary>
public sealed class PropertyBinder
{
    private readonly DeferredBindings bindings = new();

    public void Add<T>(BindableProperty<T> property, ValueChangedHandler<T> handler) =>
        bindings.Add(() => property.ValueChanged = handler, () => property.ValueChanged = null);

    public void Bind() => bindings.Bind();

    public void Unbind() => bindings.Unbind();
}
