namespace Framework.UI.Scripts;

/// <summary>The base of every screen and pop-up: a screen-sized node with hooks for each stage of its life.</summary>
public abstract class ViewComp : Node
{
    private ViewId _vid;
    private int _uuid;

    protected ViewComp() => Stretch = Axes.Both;

    public ViewId Vid => _vid;

    /// <summary>The model of the current opening, from <see cref="OnOpen"/> to <see cref="OnClose"/>.</summary>
    public ViewModel? ViewModel { get; protected set; }

    /// <summary>What <see cref="Build"/> made: the part that the opening and closing animations scale.</summary>
    public Node Root
    {
        get => field ?? throw new InvalidOperationException($"{Name} has not been built yet.");
        private set;
    }

    /// <summary>What <see cref="BuildBackdrop"/> made.</summary>
    public Node? Backdrop { get; private set; }

    /// <summary>Listeners registered in <see cref="OnOpen"/> hear the bus until the view closes.</summary>
    protected EventBinder Event { get; } = new();

    protected PropertyBinder Binder { get; } = new();

    /// <summary>Asks the controller to close this instance.</summary>
    public void Close() => UIController.Close(_vid, _uuid);

    internal void __Init__(ViewId vid, int uuid)
    {
        (_vid, _uuid) = (vid, uuid);
        if (BuildBackdrop() is { } backdrop)
        {
            (backdrop.Stretch, backdrop.Interactive) = (Axes.Both, true);
            Backdrop = Add(backdrop);
        }
        Root = Add(Build().Named("Root"));
        OnInit();
    }

    internal void __Open__(ViewModel viewModel)
    {
        ViewModel = viewModel;
        OnOpen();
        Binder.Bind();
        Event.Bind();
        if (ViewModel is null) Log.Error($"ViewModel is Null, ViewId = {_vid}");
        ViewModel?.__Open__();
    }

    internal void __Attach__()
    {
        OnAttach();
        ViewModel?.__Attach__();
    }

    internal void __Detach__()
    {
        OnDetach();
        ViewModel?.__Detach__();
    }

    internal void __Close__()
    {
        // A failing hook must not leave listeners behind.
        Host.Journal.Guard(OnClose);
        Binder.Unbind();
        Event.UnBind();
        ViewModel?.__Close__();
        ViewModel = null;
    }

    internal void __UnInit__() => Host.Journal.Guard(OnUnInit);

    /// <summary>The model as the type that this view is opened with.</summary>
    protected T Model<T>() where T : ViewModel =>
        ViewModel as T ?? throw new InvalidOperationException($"{Name} is not open with a {typeof(T).Name}.");

    /// <summary>Lays the view out. Called once, before <see cref="OnInit"/> and before there is a model.</summary>
    protected abstract Node Build();

    /// <summary>A scrim behind the view: it fills the screen, stops the pointer and fades, unscaled.</summary>
    protected virtual Node? BuildBackdrop() => null;

    protected virtual void OnInit() { }

    protected virtual void OnOpen() { }

    /// <summary>The view is back after another pop-up hid it.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Another pop-up has hidden the view.</summary>
    protected virtual void OnDetach() { }

    protected virtual void OnClose() { }

    protected virtual void OnUnInit() { }
}
