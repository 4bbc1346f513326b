namespace Framework.UI.Scripts;

/// <summary>One row of the view table.</summary>
/// <param name="Path">The key of the view's template; absent when the view has no row.</param>
/// <param name="UsingCache">A closed view is kept for the next opening.</param>
/// <param name="DualInstance">Several instances may be open at once.</param>
/// <param name="DontDestroyOnLoad">The view stays when a panel opens or all views are cleared.</param>
public readonly record struct ViewConfig(
    string? Path,
    bool UsingCache,
    bool DualInstance,
    bool DontDestroyOnLoad,
    ViewType ViewType,
    OpenBehaviour Behaviour,
    int OverlayOpacity,
    ViewAnimType AnimType)
{
    internal bool HidesPopups => ViewType == ViewType.Popup && Behaviour == OpenBehaviour.HideOtherPopups;
}
