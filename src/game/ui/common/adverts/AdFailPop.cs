using Tavrino.Constants;
using Tavrino.Utils;

namespace Tavrino.UI.Common;

/// <summary>Apologises for an advert that would not play, and shows the coins that were given instead.</summary>
[Template("AdFailPop")]
public sealed class AdFailPop : PopupView
{
    public void OnOkClick() => Close();

    protected override Node Build() => new Dialog("AdFail_Title", hue: Palette.Lagoon)
    {
        new Row(Spacing.Medium)
        {
            Kit.Icon("advert-failed", 130),
            Kit.Icon("arrow-right", 56),
            new Showcase(Palette.Honey, 220, 200)
            {
                Kit.Icon("coin-bag", 136).At(0, 20),
                new Label($"+{CommonUtil.AdFailCoins}", Typography.Display(48, Palette.Honey)).At(0, -62),
            },
        },
        Kit.Paragraph(LocalizeConstant.ad_fail_des),
        Kit.PrimaryButton("Kit_OK", OnOkClick),
    };
}
