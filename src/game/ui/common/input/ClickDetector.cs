using Tavrino.UI.Components.Sprite;

namespace Tavrino.UI.Components;

/// <summary>An unseen rectangle that reports presses, and drops a click that comes too soon after the last.</summary>
public abstract class ClickDetector : Node
{
    private long lastClickMs;

    protected ClickDetector() => Interactive = true;

    public UserTouchData data { get; } = new();

    /// <summary>While false, the next click is dropped. Every release sets it again.</summary>
    public bool canClickAsButton { get; set; } = true;

    public float clickEventIntervalMillisecond { get; set; } = 0.5f;

    public bool isClicking { get; private set; }

    /// <summary>Sets the depth: the higher the order, the further back.</summary>
    public void SetLayerOrder(int order) => SortOrder = -order;

    protected void BeginPress()
    {
        isClicking = true;
        data.RecordStart();
    }

    protected void EndPress()
    {
        isClicking = false;
        data.RecordEnd();
        canClickAsButton = true;
    }

    /// <summary>Whether a click counts; one that does starts the interval anew.</summary>
    protected bool AcceptClick()
    {
        var (wasAllowed, now) = (canClickAsButton, TimeUtils.GetCurrentTimeUnix());
        canClickAsButton = true;
        if (!wasAllowed || Math.Abs(now - lastClickMs) < clickEventIntervalMillisecond) return false;

        lastClickMs = now;
        return true;
    }
}
