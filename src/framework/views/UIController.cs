namespace Framework.UI.Scripts;

/// <summary>Opens and closes every screen and pop-up, and owns each until it is destroyed.</summary>
public sealed class UIController
{
    /// <summary>The uuid answered when a view could not be opened.</summary>
    public const int NoView = -1;

    private static readonly PerHost<UIController> Current = new(() => new UIController());

    /// <summary>The open views in drawing order, bottom first.</summary>
    private readonly List<View> _viewStack = [];
    private readonly List<View> _viewCaches = [];
    private readonly Dictionary<View, List<View>> _hiddenPopupsMap = [];
    private readonly Dictionary<ViewId, Task<int>> opening = [];
    private int _uuid = 1;

    /// <summary>A view has opened; carries the seconds since it was asked for.</summary>
    public event Action<ViewId, float>? ViewOpened;

    /// <summary>A view was asked to close; carries the seconds for which it was shown.</summary>
    public event Action<ViewId, float>? ViewClosed;

    public static UIController Instance => Current.Value;

    /// <summary>The open views, bottom first.</summary>
    public IEnumerable<ViewId> OpenViews => _viewStack.Select(view => view.Vid);

    internal ViewConfigs Configs { get; } = new();

    /// <summary>Opens a view, or finds the one that is open, and answers its uuid once its hooks have run.</summary>
    public static Task<int> Open(ViewId vid, ViewModel? viewModel = null) => Instance.OpenView(vid, viewModel);

    /// <summary>Closes one instance of a view or, with a uuid of 0 or less, all of them.</summary>
    public static void Close(ViewId vid, int uuid = 0) => Instance.CloseView(vid, uuid).Detach();

    public static bool IsOpen(ViewId vid) => Instance.OpenViews.Contains(vid);

    public async Task<int> OpenView(ViewId vid, ViewModel? viewModel = null)
    {
        var config = Configs.GetConfig(vid);
        if (config.Path is not { } path)
        {
            Log.Warning($"UIController Open, vid={vid} has no configs");
            return NoView;
        }

        if (config.ViewType == ViewType.Panel) ClearPresentPanels();
        if (config.DualInstance) return await Present(vid, path, config, viewModel);
        if (_viewStack.Find(view => view.Vid == vid) is { } open) return open.Uuid;
        if (!opening.TryGetValue(vid, out var underWay) || underWay.IsCompleted)
            opening[vid] = underWay = Present(vid, path, config, viewModel);
        return await underWay;
    }

    public async Task CloseView(ViewId vid, int uuid = 0)
    {
        if (Configs.GetConfig(vid).Path is null)
        {
            Log.Warning($"UIController Close, vid={vid} has no configs");
            return;
        }

        var selected = RemoveFromPresentViews(vid, uuid);
        if (selected.Count == 0)
        {
            Log.Warning($"UIController Close, vid={vid}, uuid={uuid} is not present");
            return;
        }

        foreach (var view in selected) await Withdraw(view);
        ReOrderPresentViews();
    }

    public void OnSceneLoadStart() => ClearPresentViews();

    /// <summary>Views subscribe to the bus as they open, so the controller has nothing to register.</summary>
    public void RegisterEvents()
    {
    }

    /// <summary>Destroys every open, hidden and cached view at once, without reporting any of them.</summary>
    public void ClearPresentViews()
    {
        Discard(config => !config.DontDestroyOnLoad);
        List<View> parked = [.. _hiddenPopupsMap.Values.SelectMany(hidden => hidden), .. _viewCaches];
        _hiddenPopupsMap.Clear();
        _viewCaches.Clear();
        parked.ForEach(view => view.UnInit());
    }

    private void ClearPresentPanels() =>
        Discard(config => config is { ViewType: ViewType.Panel, DontDestroyOnLoad: false });

    private void Discard(Predicate<ViewConfig> which)
    {
        foreach (var view in _viewStack.FindAll(view => which(view.Config)).AsEnumerable().Reverse())
        {
            if (_viewStack.Remove(view)) view.UnInit();
        }
    }

    private async Task<int> Present(ViewId vid, string path, ViewConfig config, ViewModel? viewModel)
    {
        var askedAt = Host.Current.Time;
        var view = _viewCaches.FindLast(view => view.Vid == vid);
        if (view is not null)
        {
            _viewCaches.Remove(view);
        }
        else
        {
            view = new View(vid, _uuid++, config);
            if (!await view.Init(path)) return NoView;
        }

        if (config.HidesPopups) HidePresentPopups(view);
        _viewStack.Add(view);
        if (!view.Open(viewModel ?? new ViewModel()))
        {
            Abandon(view);
            return NoView;
        }

        ViewOpened?.Invoke(vid, (float)(Host.Current.Time - askedAt));
        return view.Uuid;
    }

    /// <summary>
    /// Takes away at once a view whose opening failed, and brings back what it hid, so that whatever lies beneath takes
    /// the pointer again. One that closed itself before it failed is on its way out already.
    /// </summary>
    private void Abandon(View view)
    {
        var position = _viewStack.IndexOf(view);
        if (!_viewStack.Remove(view)) return;
        RestoreHiddenPopups(view, position);
        view.UnInit();
    }

    /// <summary>The views that a request to close means. No later request finds them.</summary>
    private List<View> RemoveFromPresentViews(ViewId vid, int uuid)
    {
        var selected = _viewStack.FindAll(
            view => view.Vid == vid && !view.IsDismissed && (uuid <= 0 || view.Uuid == uuid));
        selected.ForEach(view => view.Dismiss());
        return selected;
    }

    private void ReOrderPresentViews()
    {
        for (var i = 0; i < _viewStack.Count; i++) _viewStack[i].SetOrder(i);
    }

    private async Task Withdraw(View view)
    {
        var position = _viewStack.IndexOf(view);
        if (!_viewStack.Remove(view)) return;
        ViewClosed?.Invoke(view.Vid, (float)(Host.Current.Time - view.openTime));
        RestoreHiddenPopups(view, position);

        if (view.Config.UsingCache)
        {
            view.Close().Detach();
            _viewCaches.Add(view);
            return;
        }
        await view.Close();
        view.UnInit();
    }

    private void HidePresentPopups(View openingView)
    {
        var popups = _viewStack.FindAll(view => view.Config.ViewType != ViewType.Panel);
        if (!_hiddenPopupsMap.TryGetValue(openingView, out var hidden)) _hiddenPopupsMap[openingView] = hidden = [];
        hidden.AddRange(popups);
        _viewStack.RemoveAll(popups.Contains);
        popups.ForEach(view => view.Detach());
    }

    /// <summary>Brings back what the closing view hid. Its entry stays, empty, for the view's next opening.</summary>
    private void RestoreHiddenPopups(View closingView, int position)
    {
        if (!_hiddenPopupsMap.TryGetValue(closingView, out var hidden) || hidden.Count == 0) return;
        var restored = hidden.ToList();
        hidden.Clear();
        _viewStack.InsertRange(position, restored);
        restored.ForEach(view => view.Attach());
    }
}
