namespace Marvolen.Engine.Input;

/// <summary>
/// The one pointer, mouse or finger. Its events are queued as they happen and reach the nodes once a frame.
/// </summary>
public sealed class PointerInput(Host host)
{
    private readonly Queue<Action> queued = new();
    private Vector2 pressPosition;
    private Vector2 lastDragPosition;
    private Node? pressed;
    private Node? dragged;

    /// <summary>When false, no new press reaches any node.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether a second finger takes over from the first instead of being ignored.</summary>
    public bool MultiTouch { get; set; } = true;

    public Vector2 Position { get; private set; }

    private PointerEvent Now => new(Position, pressPosition, Position - lastDragPosition);

    public void Press(Vector2 point) => queued.Enqueue(() => OnPress(point));

    public void Move(Vector2 point) => queued.Enqueue(() => OnMove(point));

    public void Release(Vector2 point)
    {
        Move(point);
        queued.Enqueue(() => EndPress(mayClick: true));
    }

    /// <summary>Ends a press that the system has taken away, without a click.</summary>
    public void Cancel() => queued.Enqueue(() => EndPress(mayClick: false));

    public void Scroll(Vector2 point, float notches) => queued.Enqueue(() => OnScroll(point, notches));

    /// <summary>The frontmost interactive node at a point of the screen.</summary>
    public Node? HitTest(Vector2 point)
    {
        // A window of another shape has margins, and whatever lies there is not drawn.
        if (!Screen.Bounds.Contains(point)) return null;

        var layers = host.Root.Layers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (!layer.Lineage().All(node => node.InputEnabled)) continue;
            if (!Matrix3x2.Invert(layer.ScreenMatrix, out var toLayer)) continue;
            if (layer.Pick(Vector2.Transform(point, toLayer)) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>The node that would hear a press at a point now.</summary>
    public Node? TargetAt(Vector2 point) => HitTest(point) is { } hit && Listens(hit) ? hit : null;

    internal void Dispatch()
    {
        while (queued.TryDequeue(out var deliver)) host.Journal.Guard(deliver);
    }

    /// <summary>Ends a press whose release will never arrive, without a click.</summary>
    internal void Interrupt()
    {
        queued.Clear();
        host.Journal.Guard(() => EndPress(mayClick: false));
    }

    private bool Listens(Node node) =>
        Enabled
        && node.IsActiveInTree
        && node.Lineage().All(above => above is { InputEnabled: true, InputLocked: false });

    private void OnPress(Vector2 point)
    {
        EndPress(mayClick: false);
        Position = pressPosition = lastDragPosition = point;
        pressed = TargetAt(point);
        pressed?.OnPointerDown(Now);
    }

    private void OnMove(Vector2 point)
    {
        if (point == Position) return;

        Position = point;
        if (dragged is null) TryStartDrag();
        if (dragged is null) return;

        // Movement that goes unheard is dropped, or it would arrive later as one jump.
        var pointer = Now;
        lastDragPosition = point;
        if (Listens(dragged)) dragged.OnDrag(pointer);
    }

    private void TryStartDrag()
    {
        var taker = pressed?.Lineage().FirstOrDefault(node => node.DragThreshold is not null);
        if (taker is null || !Listens(taker) || Vector2.Distance(Position, pressPosition) < taker.DragThreshold) return;

        // A button inside a list is let go as soon as the list starts to move.
        if (taker != pressed)
        {
            pressed?.OnPointerUp(Now);
            pressed = null;
        }

        dragged = taker;
        taker.OnDragStart(Now);
    }

    private void EndPress(bool mayClick)
    {
        var (released, dropped) = (pressed, dragged);
        pressed = dragged = null;

        // Decided first: a button changes its shape as it is let go.
        var clicks = mayClick && released is not null && dropped is null && TargetAt(Position) == released;
        if (released is { IsDestroyed: false }) released.OnPointerUp(Now);
        if (dropped is { IsDestroyed: false }) dropped.OnDragEnd(Now);
        if (clicks && released is { IsDestroyed: false }) released.OnClick(Now);
    }

    private void OnScroll(Vector2 point, float notches)
    {
        var node = TargetAt(point);
        while (node is not null && !node.OnWheel(notches)) node = node.Parent;
    }
}
