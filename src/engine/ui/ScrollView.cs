namespace Marvolen.Engine.UI;

/// <summary>A window onto taller content, moved by dragging, by a flick and by the mouse wheel.</summary>
public class ScrollView : Mask
{
    /// <summary>A flick loses speed at this rate a second, so it travels its starting speed divided by it.</summary>
    private const float Friction = 2.6f;
    private const float WheelFriction = 14;
    private const float WheelStep = 150;
    private const float RestSpeed = 6;
    private const float VelocitySmoothing = 24;

    private float friction = Friction;
    private float draggedThisFrame;

    /// <param name="content">
    /// Anchor and pivot it to the edge where it should start, such as <see cref="Align.Top"/>.
    /// </param>
    public ScrollView(Node content)
    {
        Content = Add(content);
        Interactive = true;
        DragThreshold = 10;
    }

    /// <summary>Raised when the player, or the inertia, has moved the content.</summary>
    public event Action? Scrolled;

    public Node Content { get; }

    /// <summary>The content's upward speed.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The nearest height of the content's position at which it leaves no gap in the window.</summary>
    public float Clamp(float contentY)
    {
        var bottomAtZero = Content.LocalPosition.Y - Content.Y + Content.Bounds.Bottom;
        var lowest = Bounds.Top - Content.Height - bottomAtZero;
        var highest = Bounds.Bottom - bottomAtZero;
        return lowest <= highest ? Math.Clamp(contentY, lowest, highest) : 0;
    }

    protected internal override void OnPointerDown(PointerEvent pointer) => Velocity = 0;

    protected internal override void OnDragStart(PointerEvent pointer) =>
        (IsDragging, Velocity, friction) = (true, 0, Friction);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var distance = FromScreen(pointer.Position).Y - FromScreen(pointer.Position - pointer.Delta).Y;
        draggedThisFrame += distance;
        MoveBy(distance);
    }

    protected internal override void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    protected internal override bool OnWheel(float notches)
    {
        friction = WheelFriction;
        Velocity -= notches * WheelStep * WheelFriction;
        return true;
    }

    protected internal override void OnUpdate(float deltaTime)
    {
        if (deltaTime <= 0) return;

        var remembered = MathF.Exp(-VelocitySmoothing * deltaTime);
        if (IsDragging) Velocity = float.Lerp(draggedThisFrame / deltaTime, Velocity, remembered);
        else Coast(deltaTime);
        draggedThisFrame = 0;
    }

    // Code may put the content anywhere; it never shows a gap for it.
    protected internal override void OnLateUpdate() => Content.Y = Clamp(Content.Y);

    private void Coast(float deltaTime)
    {
        if (Velocity == 0) return;

        var kept = MathF.Exp(-friction * deltaTime);
        var moved = MoveBy(Velocity * (1 - kept) / friction);
        Velocity = moved && Math.Abs(Velocity) > RestSpeed ? Velocity * kept : 0;
    }

    private bool MoveBy(float distance)
    {
        var y = Clamp(Content.Y + distance);
        if (y == Content.Y) return false;

        Content.Y = y;
        Scrolled?.Invoke();
        return true;
    }
}
