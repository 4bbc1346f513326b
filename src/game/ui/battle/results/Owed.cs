namespace Tavrino.UI.Settlement;

/// <summary>
/// Something that the player has won and a screen will hand over. It lives apart from that screen, so that it is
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
