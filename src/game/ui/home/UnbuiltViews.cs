namespace Tavrino.UI.Home;

/// <summary>Opens a view that the home screen leads to, or passes over it while it has no template.</summary>
internal static class UnbuiltViews
{
    public static Task<int> Open(ViewId view, ViewModel model) =>
        Host.Current.Catalogue.Contains(view.ToString()) ? UIController.Open(view, model) : Task.FromResult(-1);
}
