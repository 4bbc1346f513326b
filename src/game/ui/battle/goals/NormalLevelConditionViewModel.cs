namespace Tavrino.UI.Battle;

/// <summary>What the goal pop-up of a normal level opens with.</summary>
public sealed class NormalLevelConditionViewModel(LevelConditionViewModel model) : LevelConditionViewModel(model);
