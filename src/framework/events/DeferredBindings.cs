namespace Framework.Events;

/// <summary>Pairs of actions, one that binds and one that unbinds, each run once when its turn comes.</summary>
internal sealed class DeferredBindings
{
    private readonly List<Action> _binders = [];
    private readonly List<Action> _unbinders = [];

    public void Add(Action bind, Action unbind)
    {
        _binders.Add(bind);
        _unbinders.Add(unbind);
    }

    public void Bind() => RunAndForget(_binders);

    public void Unbind() => RunAndForget(_unbinders);

    private static void RunAndForget(List<Action> actions)
    {
        foreach (var action in actions) action();
        actions.Clear();
    }
}
