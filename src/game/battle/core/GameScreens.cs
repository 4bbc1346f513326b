/*
 * Connects a battle to the running game: the panel is looked up afresh in the live scene at each
 * use, and requests for views are handed to the game's controllers.
 */
using Tavrino.Map;
using Tavrino.UI.Battle;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The game's own views, around a battle that a person plays.</summary>
internal sealed class GameScreens : IBattleScreens
{
    /// <summary>
    /// With several panels in the tree, the last one found is taken.
    /// </summary>
    public IBattleHud Hud =>
        Host.Current.Root.Descendants().OfType<IBattleHud>().LastOrDefault()
        ?? throw new InvalidOperationException("No battle panel is open.");

    public Task Open(ViewId view, ViewModel model) => UIController.Open(view, model);

    public void ShowGoal(MapInfo map, Action onClose) => LevelConditionViewBase.OpenConditionView(map, onClose);

    public Task GoHome() => GameManager.Instance.GoHome(false);
}
