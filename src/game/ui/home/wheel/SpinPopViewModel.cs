namespace Tavrino.UI.Home;

/// <summary>The reward node whose wheel is to be spun.</summary>
public sealed class SpinPopViewModel : ViewModel
{
    /// <summary>The normal level that the node follows, which keys its record.</summary>
    public int levelIndex { get; init; }
}
