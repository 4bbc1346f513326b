namespace Framework.Events;

/// <summary>Pairs of actions, one that binds and one that unbinds, each run once when its turn comes.</summary>
internal sealed class DeferredBindings
{
    private readonly List<Action> binders = [];
    private readonly List<Action> unbinders = [];

    public void Add(Action bind, Action unbind)
    {
        binders.Add(bind);
        unbinders.Add(unbind);
    }

    public void Bind() => RunAndForget(binders);

    public void Unbind() => RunAndForget(unbinders);

    private static void RunAndForget(List<Action> actions)
    {
        foreach (var action in actions) action();
        actions.Clear();
    }
}
