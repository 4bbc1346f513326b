namespace Marvolen.Engine.UI;

/// <summary>
/// Something to press. It has no look of its own: its children are that, and it dips while it is held.
/// </summary>
public class Button : Node
{
    private const float PressedZoom = 0.94f;
    private const float SettleSeconds = 0.08f;

    private float dip = 1;
    private Tween? dipping;

    public Button(Action? onClick = null)
    {
        Interactive = true;
        Clicked += onClick;
    }

    /// <summary>Raised just before <see cref="Clicked"/>, whose listeners may well destroy the button.</summary>
    public event Action? Clicking;

    public event Action? Clicked;

    /// <summary>A disabled button still stops the pointer, but does not answer it.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            IsPressed = false;
            OnStateChanged();
        }
    } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Without a size of its own, a button is as large as its first child.</summary>
    protected override Vector2 NaturalSize => Children is [{ Stretch: Axes.None } face, ..] ? face.Size : Vector2.Zero;

    protected internal override void OnPointerDown(PointerEvent pointer) => SetPressed(Enabled);

    protected internal override void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    protected internal override void OnClick(PointerEvent pointer)
    {
        if (!Enabled) return;

        Clicking?.Invoke();
        Clicked?.Invoke();
    }

    // The dip is only drawn, so it neither fights a tween of the button's scale nor shrinks it from under the pointer.
    protected internal override void OnDrawChildren(Painter painter)
    {
        if (dip != 1) painter.Canvas.Scale(dip, dip, Bounds.Centre.X, Bounds.Centre.Y);
        base.OnDrawChildren(painter);
    }

    /// <summary>
    /// Shows <see cref="IsPressed"/> and <see cref="Enabled"/>. Override for another look than the dip.
    /// </summary>
    protected virtual void OnStateChanged()
    {
        dipping?.Kill();
        dipping = this.Animate(dip, IsPressed ? PressedZoom : 1, SettleSeconds, value => dip = value);
    }

    private void SetPressed(bool pressed)
    {
        if (pressed == IsPressed) return;

        IsPressed = pressed;
        OnStateChanged();
    }
}
