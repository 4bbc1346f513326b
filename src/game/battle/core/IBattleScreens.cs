using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>All that a battle asks of the screens around it, so that it can also be played without them.</summary>
public interface IBattleScreens
{
    /// <summary>The panel of the normal battle that is on show.</summary>
    IBattleHud Hud { get; }

    Task Open(ViewId view, ViewModel model);

    /// <summary>Presents the level's goal, and calls back when the player may begin.</summary>
    void ShowGoal(MapInfo map, Action onClose);

    /// <summary>Leaves for the home screen, disposing the current battle on the way.</summary>
    Task GoHome();
}
