namespace Tavrino.UI.Common.ResUI;

/// <summary>A counter of something that the player owns. It counts up when the bus says so.</summary>
public abstract class ResUI : CounterPill
{
    public const float ANI_MIN_TIME = 0.1f;
    public const float ANI_MAX_TIME = 1;

    private const float SecondsPerUnit = 0.1f;
    private const int NeverDrawn = -1;

    private static readonly Vector2 TipOffset = new(0.3f * Screen.WorldUnit, 0);

    private readonly string changeTag;
    private int lastCount = NeverDrawn;
    private Tween? aniTweener;

    protected ResUI(string icon, float width, string changeTag)
        : base(icon, width) => (this.changeTag, Interactive) = (changeTag, true);

    public event Action? onClick { add => Clicked += value; remove => Clicked -= value; }

    public Label countText => Value;

    /// <summary>Whether a change that comes over the bus is counted up to.</summary>
    public bool doAniDefaultSetting { get; set; } = true;

    public Ease refreshAniEase { get; set; } = Ease.OutSine;

    /// <summary>Whether fly effects aim at this counter.</summary>
    public bool isMainUI { get; init; }

    /// <summary>Whether each change also floats beside the counter.</summary>
    public bool showChangeTips { get; set; }

    public bool showMaxCount { get; set; }

    /// <summary>Whether the counter follows the bus.</summary>
    public bool eventEnable { get; set; } = true;

    /// <summary>How many pop-ups want the counter in front of them. There it is only to be read, not pressed.</summary>
    internal int Lifts
    {
        get;
        set
        {
            field = value;
            var isLifted = value > 0;
            (SortOrder, InputEnabled) = (isLifted ? UIRoot.PopupOrder + 1 : null, !isLifted);
            Plus.Alpha = isLifted ? 0 : 1;
        }
    }

    protected int maxCount { get; set; }

    public static float GetRefreshAniTime(int cur, int last) =>
        Math.Clamp(Math.Abs((float)cur - last) * SecondsPerUnit, ANI_MIN_TIME, ANI_MAX_TIME);

    /// <summary>Where on the screen fly effects land.</summary>
    public Vector2 GetIconPos() => countText.ScreenPosition;

    public virtual void OnCountChange()
    {
        if (eventEnable) RefreshUI(doAniDefaultSetting);
    }

    public void DoRefresh(int count, bool doAni)
    {
        if (count == lastCount) return;

        StopRefreshAni();
        if (doAni) RefreshCountToTarget(lastCount, count);
        else Draw(count);
        if (showChangeTips && lastCount != NeverDrawn) ShowNumChangeTips(count - lastCount);
        lastCount = count;
    }

    /// <param name="aniTime">Seconds; if negative, as many as the distance calls for.</param>
    public void RefreshCountToTarget(int start, int target, float aniTime = -1, Action? onComplete = null)
    {
        StopRefreshAni();
        var seconds = aniTime < 0 ? GetRefreshAniTime(start, target) : aniTime;
        aniTweener = this
            .Animate(seconds, progress => Draw((int)Math.Round(double.Lerp(start, target, progress))), refreshAniEase)
            .OnComplete(onComplete);
    }

    public void StopRefreshAni() => aniTweener?.Kill();

    public void ShowNumChangeTips(int dis) =>
        GameTipsManager.INSTANCE.ShowNumTips(dis, GetIconPos() + TipOffset, countText);

    protected override void OnStart() => UIInit();

    protected override void OnDestroy() => RemoveEvent();

    protected virtual void UIInit()
    {
        RefreshUI(doAni: false);
        AddEvent();
    }

    protected virtual void AddEvent() => EventBus.Subscribe(changeTag, OnCountChange);

    protected virtual void RemoveEvent() => EventBus.Unsubscribe(changeTag, OnCountChange);

    protected abstract void RefreshUI(bool doAni);

    private void Draw(int count) => countText.Text = showMaxCount ? $"{count}/{maxCount}" : $"{count}";
}
