namespace Framework.UI.Scripts;

/// <summary>The controller's handle on one instance of a view: makes, animates, parks and destroys it.</summary>
internal sealed class View(ViewId vid, int uuid, ViewConfig config)
{
    private const float AnimationSeconds = 0.2f;
    private const float ShrunkScale = 0.1f;

    /// <summary>How long a pop-up may stay hidden while its pictures decode.</summary>
    private const float MostDecodingSeconds = 0.25f;

    private Tween? _openTween;
    private Tween? _closeTween;
    private float backdropAlpha;
    private float openness;
    private bool isOpen;

    public ViewId Vid => vid;

    public int Uuid => uuid;

    public ViewConfig Config => config;

    /// <summary>The frame time of the last opening.</summary>
    public double openTime { get; private set; }

    /// <summary>Whether the view has been told to close since it was last opened.</summary>
    public bool IsDismissed { get; private set; }

    private ViewComp _comp { get => field ?? throw new InvalidOperationException($"{vid} is not loaded."); set; }

    private bool IsAnimated => config.AnimType == ViewAnimType.Scale;

    private Node _parent => config.ViewType == ViewType.Panel ? UIRoot.Instance.panelLayer : UIRoot.Instance.popupLayer;

    /// <summary>
    /// Builds the view and gives it a frame to start, a pop-up in a window more while it gets ready. False if the template
    /// is not a view.
    /// </summary>
    public async Task<bool> Init(string path)
    {
        var instance = (await Load(path)).Instantiate();
        if (instance is not ViewComp comp)
        {
            instance.Destroy();
            Log.Warning($"View Init failed, path={path}");
            return false;
        }

        _comp = comp;
        comp.Name = path;
        Build();
        backdropAlpha = comp.Backdrop?.Alpha ?? 1;
        if (IsAnimated) Show(0);

        // Until its model has filled it in, the view is not fit to be seen or touched.
        var alpha = comp.Alpha;
        (comp.Alpha, comp.InputLocked) = (0, true);

        // A pop-up's pictures decode on other threads meanwhile, and then go to the graphics card with its texts in a
        // frame of their own: all of that would otherwise weigh on the first frames of its opening. A panel comes in
        // behind a fade, where a frame's weight does not show but a wait would. Without a display nothing is drawn.
        if (config.ViewType == ViewType.Panel || !Host.Current.Options.HasDisplay)
        {
            await Wait.NextFrame();
        }
        else
        {
            var (decoded, deadline) = (Painter.Rehearse(comp), Host.Current.Time + MostDecodingSeconds);
            await Wait.Until(() => decoded.IsCompleted || Host.Current.Time >= deadline);
            Host.Current.Rehearse(comp);
            await Wait.NextFrame();
        }

        comp.Alpha = alpha;
        return true;
    }

    public void Open(ViewModel viewModel)
    {
        FinishClosing();
        (openTime, isOpen, IsDismissed, _comp.InputLocked) = (Host.Current.Time, true, false, false);
        _parent.Add(_comp);
        _comp.__Open__(viewModel);

        // A view that closed itself in its hook is already shrinking, and does not grow first.
        if (IsAnimated && !IsDismissed) _openTween = AnimateTo(1, Ease.OutSine);
    }

    /// <summary>Stops the view from hearing the pointer, so that a second click cannot repeat the first.</summary>
    public void Dismiss() => IsDismissed = _comp.InputLocked = true;

    /// <summary>Completes after the closing animation and hooks, on the next frame at the earliest.</summary>
    public Task Close()
    {
        _openTween?.Complete();
        if (IsAnimated) _closeTween = AnimateTo(0, Ease.InSine).OnComplete(FinishClosing);
        else FinishClosing();
        return Wait.Until(() => !isOpen || !IsDismissed);
    }

    public void UnInit()
    {
        FinishClosing();
        _comp.__UnInit__();
        _comp.Destroy();
    }

    public void Detach()
    {
        UIRoot.Instance.uiCache.Add(_comp);
        _comp.__Detach__();
    }

    public void Attach()
    {
        _parent.Add(_comp);
        _comp.__Attach__();
    }

    public void SetOrder(int order) => _comp.SiblingIndex = order;

    /// <summary>A dialog stops the pointer as soon as it is asked for, or a second tap could open another.</summary>
    private async Task<Template> Load(string path)
    {
        var shield = IsAnimated ? _parent.Add(new Node("Loading") { Stretch = Axes.Both, Interactive = true }) : null;
        try
        {
            return await Host.Current.Catalogue.LoadAsync<Template>(path);
        }
        finally
        {
            shield?.Destroy();
        }
    }

    private void Build()
    {
        try
        {
            _parent.Add(_comp).__Init__(vid, uuid);
        }
        catch
        {
            _comp.Destroy();
            throw;
        }
    }

    private void FinishClosing()
    {
        if (!isOpen) return;
        isOpen = false;
        _openTween?.Complete();
        _closeTween?.Complete();
        if (!_comp.IsDestroyed) UIRoot.Instance.uiCache.Add(_comp);
        _comp.__Close__();
    }

    // The layer owns the tween, so that a view which stops its own tweens still opens and closes.
    private Tween AnimateTo(float target, Ease ease) => _parent.Animate(openness, target, AnimationSeconds, Show, ease);

    private void Show(float share)
    {
        openness = share;
        _comp.Root.Zoom = float.Lerp(ShrunkScale, 1, share);
        _comp.Backdrop?.Alpha = backdropAlpha * share;

        // What came or went while it opened was most likely its own: the blur made before it showed still holds.
        if (share >= 1) (_comp.Backdrop as Frost)?.Overlook();
    }
}
