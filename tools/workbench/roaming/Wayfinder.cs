using Marvolen.Companion;
using Marvolen.Workbench.Harness;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Roaming;

/// <summary>A player who finds the way alone: looks at whatever is up, and answers it with the pointer.</summary>
public class Wayfinder(Installation installation)
{
    private const float GlanceSeconds = 0.25f;

    /// <summary>What leads out of any view, the most obliging first.</summary>
    private static readonly string[] Exits =
    [
        AdvertCard.CloseButtonName, "Kit_OK", "Kit_Collect", "Continue", "Guide_End_Go", "Home", "Kit_Home",
        "Revival_GiveUp", "Close", "Hud_Skip", "pause",
    ];

    /// <summary>Whether the map is up and at rest, with nothing in front of it.</summary>
    public bool IsOnMap =>
        UIController.Instance.OpenViews.SequenceEqual([ViewId.HomeView])
        && UIRoot.Instance.popupLayer.Children.Count == 0
        && Game.CanTap("settings");

    protected Player Game => installation.Game;

    private static BattleTable Progress => DataBase.Battle;

    private static ViewId FrontView =>
        UIController.Instance.OpenViews.LastOrDefault(view => view is not (ViewId.GameToast or ViewId.ResPopView));

    private static bool IsInLevel => BattleFactory.currentBattle?.currentMapInfo.type
        is BattleType.Normal or BattleType.Boss;

    /// <summary>Plays every level, boss and wheel in its turn, until a goal is met.</summary>
    public void PlayUntil(Func<bool> goal)
    {
        const float MostSecondsForALevel = 3600;
        while (!goal())
        {
            var level = Progress.MaxUnlockLevelIndex;
            bool IsDone() => goal() || Progress.MaxUnlockLevelIndex > level;
            Persist(GoOn, IsDone, MostSecondsForALevel, $"past level {level}");
        }
    }

    /// <summary>Makes the one move that leads on from here, if there is any yet.</summary>
    public void GoOn()
    {
        if (Game.Root.Children.Any(node => node is AdvertCard)) WatchAdvert();
        else if (IsOnMap) Visit(DueNode());
        else if (IsInLevel && Game.HasTurn()) TakeTurn();
        else Choose(ChoicesIn(FrontView));
    }

    /// <summary>Leaves whatever is going on by the shortest way.</summary>
    public void ReturnToMap() => Persist(Leave, () => IsOnMap, seconds: 120, "back to the map");

    /// <summary>From the map, opens the pop-up of the node that is due.</summary>
    public void OpenNextNode() => Persist(() => Visit(DueNode()), () => !IsOnMap, seconds: 120, "to the next node");

    /// <summary>What to press in a view in order to get on, if not its exit.</summary>
    protected virtual string[] ChoicesIn(ViewId view) => view switch
    {
        ViewId.LevelStartPopViewV3 or ViewId.BossLevelStartPopViewV3 => ["Play"],
        ViewId.SettlementView or ViewId.BossSettlementView => ["Next"],
        ViewId.RevivalView or ViewId.PauseView => ["Kit_Continue"],
        ViewId.GetGoldView or ViewId.TimingGoldView => ["Offer_Watch"],
        ViewId.SpinPopView => Game.Find<SpinPopView>()?.FreeRoot.IsActiveInTree == true ? ["Wheel_Spin"] : [],
        _ => [],
    };

    protected virtual void TakeTurn()
    {
        // The undo's hint comes a moment after the turn does.
        const float HintSeconds = 0.6f;
        Game.Advance(HintSeconds);
        if (Game.HasTurn()) Game.PotABall();
    }

    /// <summary>Presses the first of the named controls that is in reach, and says whether there was one.</summary>
    protected bool Press(params string[] names)
    {
        var controls = Game.Controls();
        var chosen = names.Select(name => controls.FindLast(node => node.Name == name)).OfType<Node>().FirstOrDefault();
        if (chosen is not null) Game.TapAt(chosen.ScreenBounds.Centre);
        return chosen is not null;
    }

    protected void CallAnyPocket()
    {
        if (Game.Controls().Find(node => node is Pocket) is { } pocket) Game.TapAt(pocket.ScreenBounds.Centre);
    }

    private static bool IsDue(MapLevelModel? record) => record is { Type: LevelUnlockType.None };

    private static string DueNode()
    {
        var newest = Progress.MaxUnlockLevelIndex;
        return IsDue(Progress.GetRwLevelRecordByLevelIndex(newest - 1)) ? $"Wheel {newest - 1}"
            : IsDue(Progress.GetBossLevelRecordByLevelIndex(newest - 1)) ? $"Boss {newest - 1}"
            : $"Level {newest}";
    }

    private void Persist(Action move, Func<bool> isDone, float seconds, string where)
    {
        for (var deadline = Game.Host.Time + seconds; !isDone(); Game.Advance(GlanceSeconds))
        {
            if (Game.Host.Time > deadline)
            {
                throw new TimeoutException(
                    $"There is no way {where}. Open: {string.Join(", ", UIController.Instance.OpenViews)}. "
                    + $"In reach: {string.Join(", ", Game.Controls().Select(node => node.Name))}.");
            }

            move();
        }
    }

    // A view is not left while its button is still on the way, nor a level by way of its pause.
    private void Choose(string[] choices)
    {
        if (Press(choices) || FollowHint() || LeaveSpinPicker() || choices.Any(Game.Sees)) return;
        Press(IsInLevel ? Exits[..^1] : Exits);
    }

    private void WatchAdvert()
    {
        if (Game.Sees("Advert_CloseAnyTime")) Press(AdvertCard.CloseButtonName);
    }

    private void Leave()
    {
        // Until a pocket is called the pause button is out of use.
        if (!Press(Exits) && !FollowHint() && !LeaveSpinPicker()) CallAnyPocket();
    }

    /// <summary>The picker has no button: a tap beside it closes it.</summary>
    private bool LeaveSpinPicker()
    {
        if (FrontView != ViewId.SpinView) return false;

        Game.TapAt(-0.48f * Screen.Size);
        return true;
    }

    private bool FollowHint() => Game.Sees("Guide_RollBack") && Press("undo");

    /// <summary>Taps a node of the map, or drags the map towards it.</summary>
    private void Visit(string name)
    {
        const float LongestDrag = 400;
        if (Press(name)) return;

        var node = Game.Find<CScrollView>()?.Find(name)
            ?? throw new InvalidOperationException($"The map has no {name}.");
        var pull = new Vector2(0, Math.Clamp(-node.ScreenPosition.Y, -LongestDrag, LongestDrag));
        Game.Drag(-pull / 2, pull / 2, frames: 20);
    }
}
