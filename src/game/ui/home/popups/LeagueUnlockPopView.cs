namespace Tavrino.UI.Home;

/// <summary>Welcomes the player to a new league with its badge.</summary>
[Template("LeagueUnlockView")]
public sealed partial class LeagueUnlockPopView : PopupView
{
    private LeagueUnlockViewModel? unlocked;

    protected override void OnOpen()
    {
        unlocked = ViewModel as LeagueUnlockViewModel;
        InitView().Detach();
    }

    private async Task InitView()
    {
        if (unlocked?.model is not { } league) return;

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
        unlocked?.scrollView.UnlockNewLeague().Detach();
        unlocked = null;
    }
}
