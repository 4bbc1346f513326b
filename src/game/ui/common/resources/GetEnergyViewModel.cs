namespace Tavrino.UI.Common.ResourcesView;

/// <summary>What the advert of the energy offer pays, and whether somebody waits for it.</summary>
public sealed class GetEnergyViewModel : ViewModel
{
    public int energy;
    public bool needCallback;
}
