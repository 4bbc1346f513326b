namespace Marvolen.Engine;

/// <summary>The engine's log. Any thread may write to it; where the lines go is up to whoever made the host.</summary>
public sealed class Journal
{
    public event Action<Severity, string>? Written;

    public void Info(string message) => Written?.Invoke(Severity.Info, message);

    public void Warning(string message) => Written?.Invoke(Severity.Warning, message);

    public void Error(string message) => Written?.Invoke(Severity.Error, message);

    public void Error(Exception exception) => Error(exception.ToString());

    /// <summary>
    /// Runs a callback and logs its failure, so that one faulty callback does not stop those after it.
    /// </summary>
    public void Guard(Action action) => Guard(action, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<TState>(TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (OperationCanceledException)
        {
            // The node that owned the work is gone, which is how such work normally ends.
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
