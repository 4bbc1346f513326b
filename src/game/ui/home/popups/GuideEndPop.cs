/*
 * Shows a celebration with one button, whose handler does the real work. Opening picks up the
 * guide processor from the view model. Pressing the button closes the pop-up, records the guide
 * level as passed, stops the guide's animations and starts the trip home without waiting for it.
 */
using Tavrino.DB;
using Tavrino.UI.Battle;

namespace Tavrino.UI.Home;

/// <summary>Ends the tutorial and sends the player on to the next level.</summary>
[Template("GuideEndPop")]
public sealed class GuideEndPop : PopupView
{
    private GuideProcessor? _guideProcessor;

    protected override void OnOpen() => _guideProcessor = (ViewModel as GuideEndViewModel)?.guideProcessor;

    protected override Node Build() => new Dialog("Guide_End_Title", crest: Kit.Crest(), hue: Palette.Leaf)
    {
        new Showcase(Palette.Lagoon, Spacing.ContentWidth, 230)
        {
            Kit.Sparkles(460, 190),
            Kit.Confetti(count: 50, speed: 700),
            Kit.Icon("star", 96).At(-160, -14).PoppingIn(delay: 0.25f),
            Kit.Icon("trophy", 190).Bobbing(6),
            Kit.Icon("star", 96).At(160, -14).PoppingIn(delay: 0.4f),
        },
        Kit.Paragraph("Guide_End_Des"),
        Kit.PrimaryButton("Guide_End_Go", OnLevelBtnClick),
    };

    private void OnLevelBtnClick()
    {
        Close();
        // Written only while it is false; LevelStartPopViewV3 may have set it earlier.
        if (!DataBase.Battle.GuideLevelPass) DataBase.Battle.GuideLevelPass = true;
        // Null if the view model is of another type or carries no processor; the trip home goes
        // ahead all the same.
        _guideProcessor?.StopAllAnim();
        GameManager.Instance.GoHome(true).Detach();
    }
}
