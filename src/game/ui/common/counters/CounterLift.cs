namespace Tavrino.UI.Common.ResUI;

/// <summary>
/// Keeps the screen's counters of one kind readable in front of the pop-ups for as long as it shows, so that the
/// player sees what there is to spend, and where a reward lands.
/// </summary>
public sealed class CounterLift<T> : Node
    where T : ResUI
{
    private List<T> lifted = [];

    protected override void OnEnable()
    {
        lifted = [.. UIRoot.Instance.panelLayer.Descendants().OfType<T>()];
        foreach (var counter in lifted) counter.Lifts++;
    }

    protected override void OnDisable()
    {
        foreach (var counter in lifted) counter.Lifts--;
        lifted = [];
    }
}
