using Tavrino.Map;

namespace Tavrino.UI.Battle;

/// <summary>The level whose goals are shown, and who waits for the pop-up to go.</summary>
public class LevelConditionViewModel : ViewModel
{
    public LevelConditionViewModel()
    {
    }

    protected LevelConditionViewModel(LevelConditionViewModel model) =>
        (mapInfo, onViewClose) = (model.mapInfo, model.onViewClose);

    public MapInfo mapInfo { get; init; }

    public List<Action> onViewClose { get; } = [];
}
