/*
 * Fills in the reached league on opening and has the map unlock it on closing. The crest and name
 * are shown at once, while the badge waits for its sprite. Both buttons end in OnOkBtnClick.
 */
namespace Tavrino.UI.Home;

/// <summary>Welcomes the player to a new league with its badge.</summary>
[Template("LeagueUnlockView")]
public sealed partial class LeagueUnlockPopView : PopupView
{
    private LeagueUnlockViewModel? _model;

    protected override void OnOpen()
    {
        _model = ViewModel as LeagueUnlockViewModel;
        InitView().Detach();
    }

    private async Task InitView()
    {
        if (_model?.model is not { } league) return;

        ShowLeague(league);
        BadgeImage.Sprite = await Await(ResourceManager.LoadBadgeByLeagueIndex(league.LeagueIndex));
    }

    private void OnOkBtnClick()
    {
        Close();
        RefreshScrollView();
    }

    private void OnCloseBtnClick() => OnOkBtnClick();

    private void RefreshScrollView()
    {
        _model?.scrollView.UnlockNewLeague().Detach();
        // Dropped after use, so a second click finds null and cannot start the unlocking again.
        _model = null;
    }
}
