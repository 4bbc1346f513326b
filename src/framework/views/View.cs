namespace Framework.UI.Scripts;

/// <summary>The controller's handle on one instance of a view: makes, animates, parks and destroys it.</summary>
internal sealed class View(ViewId vid, int uuid, ViewConfig config)
{
    private const float AnimationSeconds = 0.2f;
    private const float ShrunkScale = 0.1f;

    /// <summary>How long a pop-up may stay hidden while its pictures decode.</summary>
    private const float MostDecodingSeconds = 0.25f;

    /// <summary>How long a pop-up may stay hidden after that, while its pictures, texts and backdrop get ready.</summary>
    private const float MostPreparingSeconds = 0.25f;

    private Tween? _openTween;
    private Tween? _closeTween;
    private float backdropAlpha;
    private float openness;
    private bool isOpen;

    /// <summary>The view's own alpha while it is kept out of sight, or null while it is not.</summary>
    private float? hiddenAlpha;

    /// <summary>Counts the openings, so that a reveal knows when a later one has taken over.</summary>
    private int openings;

    public ViewId Vid => vid;

    public int Uuid => uuid;

    public ViewConfig Config => config;

    /// <summary>The frame time of the last opening.</summary>
    public double openTime { get; private set; }

    /// <summary>Whether the view has been told to close since it was last opened.</summary>
    public bool IsDismissed { get; private set; }

    private ViewComp _comp { get => field ?? throw new InvalidOperationException($"{vid} is not loaded."); set; }

    private bool IsAnimated => config.AnimType == ViewAnimType.Scale;

    /// <summary>
    /// A pop-up that fails as it opens goes alone, and what lies beneath plays on. A screen's failure goes to the move
    /// that opened it, which has its own way back.
    /// </summary>
    private bool FailsAlone => config.ViewType == ViewType.Popup;

    private Node _parent => config.ViewType == ViewType.Panel ? UIRoot.Instance.panelLayer : UIRoot.Instance.popupLayer;

    /// <summary>
    /// Builds the view and gives it a frame to start, a pop-up in a window more while it gets ready. False if the template
    /// is not a view, or if making or building a pop-up fails; that failure is told.
    /// </summary>
    public async Task<bool> Init(string path)
    {
        // A pop-up with a display is made in steps, each in a frame of its own, lest one frame take the weight of all.
        var isPrepared = config.ViewType == ViewType.Popup && Host.Current.Options.HasDisplay;
        var shield = IsAnimated ? _parent.Add(new Node("Loading") { Stretch = Axes.Both, Interactive = true }) : null;
        try
        {
            var template = await Host.Current.Catalogue.LoadAsync<Template>(path);
            if (isPrepared) await Wait.NextFrame();
            if (!Make(template, path)) return false;
            if (isPrepared) await Wait.NextFrame();
            if (!Build()) return false;
        }
        finally
        {
            shield?.Destroy();
        }

        backdropAlpha = _comp.Backdrop?.Alpha ?? 1;
        if (IsAnimated) Show(0);

        // Until its model has filled it in, the view is not fit to be seen or touched.
        Hide();
        _comp.InputLocked = true;

        // A pop-up's pictures decode on other threads meanwhile, and then go to the graphics card with its texts, and its
        // backdrop looks behind it, a little in each frame: all of that would otherwise weigh on the first frames of its
        // opening. A panel comes in behind a fade, where a frame's weight does not show but a wait would. Without a
        // display nothing is drawn.
        if (!isPrepared)
        {
            await Wait.NextFrame();
        }
        else
        {
            await Wait.NextFrame();
            AtFullSize(true);
            var (decoded, deadline) = (Painter.Rehearse(_comp), Host.Current.Time + MostDecodingSeconds);
            await Wait.Until(() => decoded.IsCompleted || Host.Current.Time >= deadline);
            var ready = Host.Current.Rehearse(_comp);
            deadline = Host.Current.Time + MostPreparingSeconds;
            await Wait.Until(() => ready.IsCompleted || Host.Current.Time >= deadline);
            AtFullSize(false);
        }

        Unhide();
        return true;
    }

    /// <summary>Shows the view with a model. False, told, if a pop-up's hook fails: it is then not fit to stay.</summary>
    public bool Open(ViewModel viewModel)
    {
        FinishClosing();
        (openTime, isOpen, IsDismissed, _comp.InputLocked) = (Host.Current.Time, true, false, false);
        _parent.Add(_comp);
        try
        {
            _comp.__Open__(viewModel);
        }
        catch (Exception error) when (FailsAlone)
        {
            Failed(error);
            return false;
        }

        // A view that closed itself in its hook is already shrinking, and does not grow first.
        if (IsAnimated && !IsDismissed) Reveal(++openings).Detach();
        return true;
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

    /// <summary>Makes the view from its template; false for a template that makes no view or fails to make one.</summary>
    private bool Make(Template template, string path)
    {
        Node instance;
        try
        {
            instance = template.Instantiate();
        }
        catch (Exception error) when (FailsAlone)
        {
            Failed(error);
            return false;
        }

        if (instance is not ViewComp view)
        {
            instance.Destroy();
            Log.Warning($"View Init failed, path={path}");
            return false;
        }

        (_comp, view.Name) = (view, path);
        return true;
    }

    private bool Build()
    {
        try
        {
            _parent.Add(_comp).__Init__(vid, uuid);
            return true;
        }
        catch (Exception error)
        {
            _comp.Destroy();
            if (!FailsAlone) throw;
            Failed(error);
            return false;
        }
    }

    // Told here, once: whoever asked for the pop-up hears only that it did not open.
    private void Failed(Exception error) => Log.Error($"View {vid} failed to open: {error}");

    /// <summary>
    /// Starts the opening animation once what the hooks have changed is ready, and what a backdrop that was parked has
    /// forgotten: a pop-up gets that ready in frames where it is out of sight.
    /// </summary>
    private async Task Reveal(int opening)
    {
        if (config.ViewType == ViewType.Popup && Host.Current.Options.HasDisplay)
        {
            // The hooks have had their share of this frame. Out of sight, it takes no tap meant for what is seen.
            Hide();
            _comp.InputLocked = true;
            AtFullSize(true);
            await Wait.NextFrame();
            var (ready, deadline) = (Host.Current.Rehearse(_comp), Host.Current.Time + MostPreparingSeconds);
            await Wait.Until(() => ready.IsCompleted || Host.Current.Time >= deadline);

            // Closing shows it again, once it has shrunk out of sight.
            if (opening != openings || !isOpen || IsDismissed) return;
            AtFullSize(false);
            Unhide();
            _comp.InputLocked = false;
        }

        _openTween = AnimateTo(1, Ease.OutSine);
    }

    /// <summary>
    /// Sets an animated view, while it is out of sight, at the size that it opens to or back at the size that it grows
    /// from: it gets ready the pictures and texts that it will show open.
    /// </summary>
    private void AtFullSize(bool isFull)
    {
        if (IsAnimated) _comp.Root.Zoom = isFull ? 1 : float.Lerp(ShrunkScale, 1, openness);
    }

    private void Hide()
    {
        hiddenAlpha ??= _comp.Alpha;
        _comp.Alpha = 0;
    }

    private void Unhide()
    {
        if (hiddenAlpha is { } alpha) _comp.Alpha = alpha;
        hiddenAlpha = null;
    }

    private void FinishClosing()
    {
        if (!isOpen) return;
        Unhide();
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
