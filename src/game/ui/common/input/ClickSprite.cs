using Tavrino.Utils;

namespace Tavrino.UI.Components.Sprite;

/// <summary>Reports presses on something on the table. One that strays too far is no click.</summary>
public sealed class ClickSprite : ClickDetector
{
    public const float CANCEL_AS_BUTTON_DIS = 100;

    private static readonly PerHost<bool> Enabled = new(() => true);

    // Beyond the threshold the press becomes a drag, and no click follows a drag.
    public ClickSprite() => DragThreshold = float.BitIncrement(CANCEL_AS_BUTTON_DIS);

    public event Action? onMouseDown;

    public event Action? onMouseUp;

    public event Action? onClick;

    /// <summary>The master switch of every <see cref="ClickSprite"/>.</summary>
    public static bool GLOBAL_CLICK_ENABLE { get => Enabled.Value; set => Enabled.Value = value; }

    private static bool IsListening => GLOBAL_CLICK_ENABLE && !SceneObjectUtil.IsPointerOverUIObject();

    public void ClearEvent() => onClick = onMouseUp = onMouseDown = null;

    public void RemoveClickEvent(Action? callBack) => onClick -= callBack;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        Log.Warning("ClickSprite press");
        if (!IsListening) return;

        BeginPress();
        onMouseDown?.Invoke();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (isClicking) data.RecordEnd();
    }

    protected override void OnDragStart(PointerEvent pointer)
    {
        Log.Warning("ClickSprite drag");
        if (isClicking) canClickAsButton = false;
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        Log.Warning("ClickSprite release");
        if (!isClicking) return;

        EndPress();
        onMouseUp?.Invoke();
    }

    protected override void OnClick(PointerEvent pointer)
    {
        if (IsListening && AcceptClick()) onClick?.Invoke();
    }
}
