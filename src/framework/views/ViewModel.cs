namespace Framework.UI.Scripts;

/// <summary>The arguments that an opener hands to a view, with hooks and bus subscriptions of their own.</summary>
public class ViewModel
{
    protected EventBinder Event { get; } = new();

    internal void __Open__()
    {
        OnOpen();
        Event.Bind();
    }

    internal void __Attach__() => OnAttach();

    internal void __Detach__() => OnDetach();

    internal void __Close__()
    {
        OnClose();
        Event.UnBind();
    }

    protected virtual void OnOpen() { }

    protected virtual void OnAttach() { }

    protected virtual void OnDetach() { }

    protected virtual void OnClose() { }
}
