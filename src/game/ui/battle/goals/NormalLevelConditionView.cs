/*
 * Opens the goals of a normal level by handing ConditionInit to Present, which closes the view if
 * its model is of another kind.
 */
namespace Tavrino.UI.Battle;

/// <summary>The goals of a normal level.</summary>
[Template("NormalLevelConditionView")]
public sealed class NormalLevelConditionView() : LevelConditionViewBase("Goal_Title", Palette.Coral, "target")
{
    public Task ShowCondition() => Present<NormalLevelConditionViewModel>(ConditionInit);

    protected override void OnOpen() => ShowCondition().Detach();
}
