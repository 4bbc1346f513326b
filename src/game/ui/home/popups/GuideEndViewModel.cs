using Tavrino.UI.Battle;

namespace Tavrino.UI.Home;

/// <summary>The tutorial that has been won or skipped.</summary>
public sealed class GuideEndViewModel : ViewModel
{
    public GuideProcessor? guideProcessor { get; init; }
}
