namespace Tavrino.Shell;

/// <summary>
/// Something that the player has won but not yet been given. It lives apart from the screen that shows it, and is
/// still granted, once, if the application quits first.
/// </summary>
public abstract class Owed : Node
{
    protected Owed() => Host.Root.Add(this);

    /// <summary>Grants whatever is left to grant. Further calls do nothing.</summary>
    public void Settle()
    {
        if (IsDestroyed) return;

        Destroy();
        Grant();
    }

    protected abstract void Grant();

    protected override void OnQuitting() => Settle();
}
