namespace Tavrino.Utils;

/// <summary>Runs steps one after another; each is handed the continuation that starts the next.</summary>
/// <param name="owner">The node whose end also ends a delay; without one, delays last as long as the game.</param>
public sealed class ActionQueue(Node? owner = null)
{
    private readonly List<Action<Action>> actionList = [];
    private int actionIndex = -1;

    private bool IsFinished => actionIndex >= actionList.Count;

    public void AddAction(Action<Action> step) => actionList.Add(step);

    public void AddDelay(float seconds) => AddAction(next => ContinueAfter((int)(seconds * 1000), next).Detach());

    public void QueueStart()
    {
        actionIndex = -1;
        NextChecker();
    }

    private void NextChecker()
    {
        actionIndex++;
        if (IsFinished) QueueFinished();
        else actionList[actionIndex](NextChecker);
    }

    private void QueueFinished() => actionList.Clear();

    private async Task ContinueAfter(int milliseconds, Action next)
    {
        await (owner ?? Host.Current.Root).Delay(milliseconds);
        next();
    }
}
