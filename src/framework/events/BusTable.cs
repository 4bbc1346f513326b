/*
 * Looks up events without arguments by tag.
 */
namespace Framework.Events;

/// <summary>The events whose tags take no arguments.</summary>
internal sealed class BusTable : BusTableBase<BusEvent, Action>
{
    private static readonly PerHost<BusTable> _instance = new(() => new BusTable());

    /// <summary>
    /// The base constructor registers a counter that reads this dictionary; the field initialiser
    /// runs before that constructor, so the counter finds it set.
    /// </summary>
    private readonly Dictionary<string, BusEvent> eventObservers = [];

    public static BusTable Instance => _instance.Value;

    protected override Dictionary<string, BusEvent> Observers => eventObservers;

    public void Dispatch(string tag) => Find(tag)?.Invoke();
}
