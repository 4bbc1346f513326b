/*
 * Ties a bus subscription to a node: each overload wraps its listener in a subscribe and an
 * unsubscribe action, and the private Subscribe runs the first at once and hangs the second on the
 * node's Destroyed event.
 */
namespace Framework.Events;

/// <summary>Lets a node listen to the bus for as long as it lives.</summary>
public static class NodeListening
{
    public static void Listen(this Node node, string tag, Action listener) =>
        Subscribe(node, () => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public static void Listen<T0>(this Node node, string tag, Action<T0> listener) =>
        Subscribe(node, () => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public static void Listen<T0, T1>(this Node node, string tag, Action<T0, T1> listener) =>
        Subscribe(node, () => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public static void Listen<T0, T1, T2>(this Node node, string tag, Action<T0, T1, T2> listener) =>
        Subscribe(node, () => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    public static void Listen<T0, T1, T2, T3>(this Node node, string tag, Action<T0, T1, T2, T3> listener) =>
        Subscribe(node, () => EventBus.Subscribe(tag, listener), () => EventBus.Unsubscribe(tag, listener));

    private static void Subscribe(Node node, Action subscribe, Action unsubscribe)
    {
        // For a destroyed node the call does nothing and reports nothing.
        if (node.IsDestroyed) return;
        subscribe();
        // Both actions capture the same tag and delegate, so the removal finds the registration
        // even when the listener was an inline lambda.
        node.Destroyed += unsubscribe;
    }
}
