namespace Tavrino.UI.Battle;

/// <summary>What the goal pop-up of a reward level opens with.</summary>
public sealed class RewardLevelConditionViewModel(LevelConditionViewModel model) : LevelConditionViewModel(model);
