namespace Marvolen.Engine;

/// <summary>The engine's log. Any thread may write to it; where the lines go is up to whoever made the host.</summary>
public sealed class Journal
{
    /// <summary>Raised with each message, made safe as one entry (<see cref="LogText.Entry"/>).</summary>
    public event Action<Severity, string>? Written;

    public void Info(string message) => Write(Severity.Info, message);

    public void Warning(string message) => Write(Severity.Warning, message);

    public void Error(string message) => Write(Severity.Error, message);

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

    private void Write(Severity severity, string message) => Written?.Invoke(severity, LogText.Entry(message));
}
