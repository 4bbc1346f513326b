namespace Tavrino.UI.Common.ResourcesView;

/// <summary>What the slide-down resource bar shows, and for how many seconds.</summary>
public sealed class ResPopViewModel : ViewModel
{
    public float showTime = 0.3f;
    public float hideTime = 0.3f;
    public float keepTime = 1.4f;
    public bool showEnergy;
    public bool showCoin;
    public bool playFx = true;
    public (int From, int To) energyChangeValue;
    public (int From, int To) coinChangeValue;
    public (int From, int To) starChangeValue;
    public bool showNumTips = true;
}
