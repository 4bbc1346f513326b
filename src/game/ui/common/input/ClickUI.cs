/*
 * Turns pointer callbacks into four events that share the one data record inherited from
 * ClickDetector. A press accepted while the switch is on calls BeginPress; drags and the release
 * then pass on while isClicking holds, and a click passes on if AcceptClick agrees. Everything
 * leaves through Deliver, and unlike ClickSprite nothing here asks whether the pointer is over the
 * interface.
 */
using Tavrino.UI.Components.Sprite;

namespace Tavrino.UI.Components.UI;

/// <summary>Reports the press, drag, release and click of the pointer on the interface or on the table.</summary>
public sealed class ClickUI : ClickDetector
{
    private const float SmallestDrag = 3;

    private static readonly PerHost<bool> Enabled = new(() => true);

    public ClickUI() => DragThreshold = SmallestDrag;

    public event Action<UserTouchData>? onClickDown;

    public event Action<UserTouchData>? onDrag;

    public event Action<UserTouchData>? onClickUp;

    public event Action<UserTouchData>? onClick;

    /// <summary>The master switch of every <see cref="ClickUI"/>.</summary>
    public static bool GLOBAL_CLICK_ENABLE { get => Enabled.Value; set => Enabled.Value = value; }

    /// <summary>Removes every listener but those of the drag.</summary>
    public void ClearEvent() => onClick = onClickUp = onClickDown = null;

    public void RemoveClickEvent(Action<UserTouchData>? callBack) => onClick -= callBack;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (!GLOBAL_CLICK_ENABLE) return;

        BeginPress();
        Deliver(onClickDown, pointer);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (GLOBAL_CLICK_ENABLE && isClicking) Deliver(onDrag, pointer);
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        if (!GLOBAL_CLICK_ENABLE || !isClicking) return;

        // The press is ended before the listeners hear of it, so they run with EndPress already
        // done.
        EndPress();
        Deliver(onClickUp, pointer);
    }

    protected override void OnClick(PointerEvent pointer)
    {
        if (GLOBAL_CLICK_ENABLE && AcceptClick()) Deliver(onClick, pointer);
    }

    /// <summary>
    /// Stores the event before invoking, so listeners find this call's pointer in the record; with
    /// no listeners it is stored all the same.
    /// </summary>
    private void Deliver(Action<UserTouchData>? listeners, PointerEvent pointer)
    {
        data.eventData = pointer;
        listeners?.Invoke(data);
    }
}
