namespace Tavrino.UI.Components.Sprite;

/// <summary>One press, in screen units and unix milliseconds. The record is reused: copy what you keep.</summary>
public sealed class UserTouchData
{
    /// <summary>The event of the last delivery; only <see cref="UI.ClickUI"/> sets it.</summary>
    public PointerEvent eventData;
    public long startDragTimeMap;
    public long endDragTimeMap;
    public Vector2 startDragTouchPos;
    public Vector2 endDragTouchPos;

    public Vector2 curDragTouchPos => Host.Current.Input.Position;

    public long GetTimeDis() => endDragTimeMap - startDragTimeMap;

    public Vector2 GetEndDragDis() => endDragTouchPos - startDragTouchPos;

    /// <summary>How far up or down the pointer is from where it was pressed.</summary>
    public float GetCurDragDis() => Math.Abs(curDragTouchPos.Y - startDragTouchPos.Y);

    internal void RecordStart() => (startDragTimeMap, startDragTouchPos) = Now();

    internal void RecordEnd() => (endDragTimeMap, endDragTouchPos) = Now();

    private (long Time, Vector2 Position) Now() => (TimeUtils.GetCurrentTimeUnix(), curDragTouchPos);
}
