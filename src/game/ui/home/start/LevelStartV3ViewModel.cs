namespace Tavrino.UI.Home;

/// <summary>What a node of the map hands to <see cref="LevelStartPopViewV3"/>.</summary>
public sealed class LevelStartV3ViewModel : LevelStartViewModel;
