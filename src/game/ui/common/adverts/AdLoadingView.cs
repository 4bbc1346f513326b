namespace Tavrino.UI.Common;

/// <summary>Holds the screen while a rewarded advert loads.</summary>
[Template(ResourceManager.AD_LOADING_VIEW)]
public sealed class AdLoadingView : PopupView
{
    protected override Node Build() => new Plate(Skin.Plaque, Spacing.Large, Spacing.Small)
    {
        Kit.Icon("advert", 140),
        Kit.Text("AdLoading_Text", Typography.Light.Sized(32)),
        Kit.WaitingBalls(),
    };
}
