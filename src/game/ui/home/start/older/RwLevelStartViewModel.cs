using Tavrino.UI.Battle;

namespace Tavrino.UI.Home;

/// <summary>The reward level that <see cref="RwLevelStartPopView"/> offers.</summary>
public sealed class RwLevelStartViewModel : LevelConditionViewModel;
