using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>The league that has been reached, and the map that waits for its pop-up to close.</summary>
public sealed class LeagueUnlockViewModel(MapLeagueModel model, CScrollView scrollView) : ViewModel
{
    public MapLeagueModel model { get; } = model;

    public CScrollView scrollView { get; } = scrollView;
}
