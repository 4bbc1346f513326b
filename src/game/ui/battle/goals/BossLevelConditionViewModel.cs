namespace Tavrino.UI.Battle;

/// <summary>What the goal pop-up of a boss level opens with.</summary>
public sealed class BossLevelConditionViewModel(LevelConditionViewModel model) : LevelConditionViewModel(model);
