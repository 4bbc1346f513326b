/*
 * Runs the per-frame hooks of active nodes. Node.Refresh hands a node to Add as it becomes active,
 * and Add lists it only if its type overrides a hook. A node that goes inactive stays listed but
 * is skipped, until the next Update sweeps it out. IsListedForUpdates changes with the list, so a
 * node switched off and on between sweeps is not listed twice.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marvolen.Engine.Scene;

/// <summary>The active nodes that have per-frame hooks, so that a frame never walks the whole tree.</summary>
internal sealed class UpdateList
{
    private static readonly string[] HookNames =
        [nameof(Node.OnStart), nameof(Node.OnUpdate), nameof(Node.OnLateUpdate)];

    /// <summary>
    /// Reflection runs over a type's methods, so its answer is kept for later nodes of that type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> HasHooks = new();

    private readonly List<Node> nodes = [];

    public void Add(Node node)
    {
        if (node.IsListedForUpdates || !HasHooks.GetOrAdd(node.GetType(), OverridesAHook)) return;

        node.IsListedForUpdates = true;
        nodes.Add(node);
    }

    public void Update(float deltaTime)
    {
        // The predicate also assigns the flag, so a node dropped here can be added again.
        nodes.RemoveAll(static node => !(node.IsListedForUpdates = node.IsActiveInTree));

        // Nodes that join during this pass have their first frame next time.
        for (int i = 0, count = nodes.Count; i < count; i++)
        {
            var node = nodes[i];
            if (node is { IsActiveInTree: true, HasStarted: false })
            {
                // Set before the call, so an OnStart that throws is not repeated.
                node.HasStarted = true;
                node.Host.Journal.Guard(node.OnStart);
            }

            // Asked again, since OnStart may have deactivated or destroyed the node.
            if (!node.IsActiveInTree) continue;
            node.Host.Journal.Guard((node, deltaTime), static s => s.node.OnUpdate(s.deltaTime));
        }
    }

    public void LateUpdate()
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.IsActiveInTree) node.Host.Journal.Guard(node, static node => node.OnLateUpdate());
        }
    }

    /// <summary>
    /// An override inherited from a class between Node and this type counts too, as its declaring
    /// type is not Node.
    /// </summary>
    private static bool OverridesAHook(Type type) => Array.Exists(
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic),
        method => method.IsVirtual && method.DeclaringType != typeof(Node) && HookNames.Contains(method.Name));
}
