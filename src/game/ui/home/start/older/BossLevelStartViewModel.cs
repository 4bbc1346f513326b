using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>The boss that <see cref="BossLevelStartPopView"/> shows; the pop-up loads the map itself.</summary>
public sealed class BossLevelStartViewModel : ViewModel
{
    public required MapLevelModel levelModel { get; init; }
}
