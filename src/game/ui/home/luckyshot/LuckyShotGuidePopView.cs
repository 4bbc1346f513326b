/*
 * Shows the prize rings with a short introduction; the play button starts the lucky shot's battle,
 * while closing only dismisses the pop-up.
 */
namespace Tavrino.UI.Home;

/// <summary>Introduces the lucky shot on the home screen, and leads to its table.</summary>
[Template("LuckyShotGuidePopView")]
public sealed class LuckyShotGuidePopView : PopupView
{
    private readonly PrizeRings rings = new(isFree: true);

    public void OnStartBtnClick()
    {
        // Not awaited, so the pop-up closes without waiting for the battle.
        GameManager.Instance.GoLuckyShotBattle().Detach();
        Close();
    }

    public void OnCloseBtnClick() => Close();

    protected override Node Build() => new Dialog("LuckyShot_Name", OnCloseBtnClick, Kit.Crest(Kit.Icon("target", 170)))
    {
        rings,
        Kit.Paragraph("LuckyShot_Intro", Typography.Body.Sized(27)),
        Kit.PrimaryButton("Kit_Play", OnStartBtnClick).Named("Play"),
    };

    /// <summary>
    /// No shot has been taken yet, so the predicate marks no ring as won.
    /// </summary>
    protected override void OnOpen() => rings.Show(isWon: _ => false);
}
