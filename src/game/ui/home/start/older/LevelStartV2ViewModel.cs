namespace Tavrino.UI.Home;

/// <summary>What <see cref="LevelStartPopViewV2"/> is opened with.</summary>
public sealed class LevelStartV2ViewModel : LevelStartViewModel;
