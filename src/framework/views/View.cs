namespace Framework.UI.Scripts;

/// <summary>The controller's handle on one instance of a view: makes, animates, parks and destroys it.</summary>
internal sealed class View(ViewId vid, int uuid, ViewConfig config)
{
    private const float AnimationSeconds = 0.2f;
    private const float ShrunkScale = 0.1f;

    private Tween? animation;
    private float backdropAlpha;
    private float openness;
    private bool isOpen;

    public ViewId Vid => vid;

    public int Uuid => uuid;

    public ViewConfig Config => config;

    /// <summary>The frame time of the last opening.</summary>
    public double OpenTime { get; private set; }

    /// <summary>Whether the view has been told to close since it was last opened.</summary>
    public bool IsDismissed { get; private set; }

    private ViewComp Comp { get => field ?? throw new InvalidOperationException($"{vid} is not loaded."); set; }

    private bool IsAnimated => config.AnimType == ViewAnimType.Scale;

    private Node Layer => config.ViewType == ViewType.Panel ? UIRoot.Instance.panelLayer : UIRoot.Instance.popupLayer;

    /// <summary>Builds the view and gives it one frame to start. False if the template is not a view.</summary>
    public async Task<bool> Init(string path)
    {
        var instance = (await Host.Current.Catalogue.LoadAsync<Template>(path)).Instantiate();
        if (instance is not ViewComp comp)
        {
            instance.Destroy();
            Log.Warning($"View Init failed, path={path}");
            return false;
        }

        Comp = comp;
        Build();
        backdropAlpha = comp.Backdrop?.Alpha ?? 1;
        if (IsAnimated) Show(0);

        // Until its model has filled it in, the view is not fit to be seen or touched.
        var alpha = comp.Alpha;
        (comp.Alpha, comp.InputLocked) = (0, true);
        await Wait.NextFrame();
        comp.Alpha = alpha;
        return true;
    }

    public void Open(ViewModel viewModel)
    {
        FinishClosing();
        (OpenTime, isOpen, IsDismissed, Comp.InputLocked) = (Host.Current.Time, true, false, false);
        Layer.Add(Comp);

        // Started first, so that a view which closes itself in its hook finds an opening to cut short.
        if (IsAnimated) animation = AnimateTo(1, Ease.OutSine);
        Comp.__Open__(viewModel);
    }

    /// <summary>Stops the view from hearing the pointer, so that a second click cannot repeat the first.</summary>
    public void Dismiss() => IsDismissed = Comp.InputLocked = true;

    /// <summary>Completes after the closing animation and hooks, on the next frame at the earliest.</summary>
    public Task Close()
    {
        animation?.Complete();
        if (IsAnimated) animation = AnimateTo(0, Ease.InSine).OnComplete(FinishClosing);
        else FinishClosing();
        return Wait.Until(() => !isOpen || !IsDismissed);
    }

    public void UnInit()
    {
        FinishClosing();
        Comp.__UnInit__();
        Comp.Destroy();
    }

    public void Detach()
    {
        UIRoot.Instance.uiCache.Add(Comp);
        Comp.__Detach__();
    }

    public void Attach()
    {
        Layer.Add(Comp);
        Comp.__Attach__();
    }

    public void SetOrder(int order) => Comp.SiblingIndex = order;

    private void Build()
    {
        try
        {
            Layer.Add(Comp).__Init__(vid, uuid);
        }
        catch
        {
            Comp.Destroy();
            throw;
        }
    }

    private void FinishClosing()
    {
        if (!isOpen) return;
        isOpen = false;
        animation?.Complete();
        if (!Comp.IsDestroyed) UIRoot.Instance.uiCache.Add(Comp);
        Comp.__Close__();
    }

    // The layer owns the tween, so that a view which stops its own tweens still opens and closes.
    private Tween AnimateTo(float target, Ease ease) => Layer.Animate(openness, target, AnimationSeconds, Show, ease);

    private void Show(float share)
    {
        openness = share;
        Comp.Root.Zoom = float.Lerp(ShrunkScale, 1, share);
        Comp.Backdrop?.Alpha = backdropAlpha * share;
    }
}
