using Tavrino.Configs;

namespace Tavrino.UI.Home;

/// <summary>A prize, and the wheel that it was won on.</summary>
public sealed class SpinGetRewardViewModel : ViewModel
{
    public required SpinItemModel model { get; init; }

    public required SpinRoot root { get; init; }
}
