using System.Collections;

namespace Marvolen.Engine.Scene;

/// <summary>Anything in the scene. This file is its place in the tree and its life.</summary>
public partial class Node : IEnumerable
{
    private readonly List<Node> children = [];
    private bool isInTree;
    private bool isCreated;
    private bool hasHeardEnable;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    /// <summary>Raised as the node is destroyed: the place to undo a subscription.</summary>
    public event Action? Destroyed;

    public Host Host { get; } = Host.Current;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The children, back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>
    /// An inactive node and its children are not updated, drawn or hit. Their tweens and waits go on.
    /// </summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether this node and all above it are active and hang from the host's root.</summary>
    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal bool IsListedForUpdates { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>
    /// Puts a child in front of the others, taking it from its old parent and keeping its local placement.
    /// </summary>
    public T Add<T>(T child)
        where T : Node
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);

        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        child.Refresh();
        return child;
    }

    public void AddRange(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes) Add(node);
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Ends the node and its children at once, with every tween, wait and routine that they own.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;

        IsDestroyed = true;
        Refresh();
        if (isCreated) Host.Journal.Guard(OnDestroy);
        foreach (var listener in Delegate.EnumerateInvocationList(Destroyed)) Host.Journal.Guard(listener);
        Destroyed = null;
        DestroyChildren();
        Parent?.children.Remove(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            // A hook of an earlier child may have given this one another home, such as a pool.
            if (child.Parent == this) child.Destroy();
        }
    }

    /// <summary>Everything below this node, active or not, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>This node, then each above it.</summary>
    public IEnumerable<Node> Lineage()
    {
        for (var node = this; node is not null; node = node.Parent) yield return node;
    }

    /// <summary>The first node of that name below this one, active or not.</summary>
    public Node? Find(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>The first node of that type below this one, active or not.</summary>
    public T? Find<T>()
        where T : class => Descendants().OfType<T>().FirstOrDefault();

    public override string ToString() => string.Join('/', Lineage().Reverse().Select(node => node.Name));

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal static Node CreateRoot() =>
        new("Screen") { Size = Screen.Size, isInTree = true, isCreated = true, IsActiveInTree = true };

    internal void NotifyQuitting()
    {
        // A hook may create nodes that have something to hand over in their turn.
        var notified = new HashSet<Node>();
        while (Descendants().Where(notified.Add).ToArray() is [_, ..] nodes)
        {
            foreach (var node in nodes.Where(node => !node.IsDestroyed)) Host.Journal.Guard(node.OnQuitting);
        }
    }

    /// <summary>Called once, on first joining the host's tree, active or not, after the children's.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Called whenever <see cref="IsActiveInTree"/> becomes true.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first update.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>Called after all of a frame's updates and tweens: the place to follow something that moves.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Follows each <see cref="OnEnable"/>, also on the way to being destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>
    /// Called when the application quits, before its last save: the place to hand over what the player is owed.
    /// </summary>
    protected virtual void OnQuitting()
    {
    }

    /// <summary>Called on a node that has had its <see cref="OnCreate"/>, while its children still exist.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Brings this branch in line with its parent, calling the hooks of whatever changed.</summary>
    private void Refresh()
    {
        var inTree = isInTree || Parent is { isInTree: true };
        var active = Active && !IsDestroyed && (Parent?.IsActiveInTree ?? isInTree);
        if (inTree == isInTree && active == IsActiveInTree) return;

        isInTree = inTree;
        IsActiveInTree = active;
        Host.SceneVersion++;
        foreach (var child in children.ToArray()) child.Refresh();

        if (!isCreated && !IsDestroyed)
        {
            isCreated = true;
            Host.Journal.Guard(OnCreate);
        }

        // A hook above may have switched this node again. It hears only of a change from what it last heard.
        if (hasHeardEnable == IsActiveInTree) return;

        hasHeardEnable = IsActiveInTree;
        if (IsActiveInTree) Host.Updates.Add(this);
        Host.Journal.Guard(IsActiveInTree ? OnEnable : OnDisable);
    }
}
