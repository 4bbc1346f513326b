namespace Marvolen.Engine.Scene;

/// <summary>A piece of asynchronous work that can be stopped without destroying the node that started it.</summary>
public sealed class Routine : Component
{
    internal Routine()
    {
    }

    public bool IsRunning => !IsDestroyed;

    public void Stop() => Destroy();

    internal Routine Begin(Func<Routine, Task> body)
    {
        RunToEnd(body).Detach();
        return this;
    }

    private async Task RunToEnd(Func<Routine, Task> body)
    {
        try
        {
            await body(this);
        }
        finally
        {
            Stop();
        }
    }
}
