/*
 * Opens the goals of a boss level by handing ConditionInit to Present, which closes the view if
 * its model is of another kind.
 */
namespace Tavrino.UI.Battle;

/// <summary>The goals of a boss level.</summary>
[Template("BossLevelConditionView")]
public sealed class BossLevelConditionView() : LevelConditionViewBase("Goal_BossTitle", Palette.Berry, "crown")
{
    public Task UIInit() => Present<BossLevelConditionViewModel>(ConditionInit);

    protected override void OnOpen() => UIInit().Detach();
}
