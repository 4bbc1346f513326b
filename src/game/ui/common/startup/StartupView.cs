using Tavrino.DB;
using Tavrino.NativeCore.Ad;

namespace Tavrino.UI.StartUp;

/// <summary>The title screen, which stays up while the launcher works and then hands over to the home screen.</summary>
[Template("StartupView")]
public sealed partial class StartupView : ViewComp
{
    private const int TickMs = 1000;

    private static readonly string[] LoadingSuffixes = [".", "..", "..."];
    private static readonly PerHost<bool> Loading = new(() => true);

    private bool isClose;

    /// <summary>The launcher holds this true until the game is ready.</summary>
    public static bool isLoading { get => Loading.Value; set => Loading.Value = value; }

    /// <summary>No result animation and no replay of a level survives a restart.</summary>
    public void ClearLastPlayRecord()
    {
        var battles = DataBase.Battle;
        battles.LastSettlementLevelIndex = battles.LastSettlementBossLevelIndex = battles.CurrentPlayLevelIndex = 0;
    }

    public void VersionUpdaterFixer() => DataBase.Item.VersionFixCoin();

    public async Task GoHome(bool openNext)
    {
        VersionUpdaterFixer();
        await GameManager.Instance.LaunchGoHome(openNext);

        // The home screen, being a panel too, has normally taken this one's place already.
        if (!IsDestroyed) Close();
    }

    public async Task OnStartButtonClick()
    {
        if (isClose) return;

        isClose = true;
        if (!DataBase.TimeFilter.isFirstTimeLogin) AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_START_UP);
        await GoHome(openNext: false);
    }

    protected override void OnOpen() => WaitForLauncher().Detach();

    protected override void OnUnInit() => GameManager.ReleaseRes();

    private async Task WaitForLauncher()
    {
        startButton.Active = isClose = false;
        for (var loadingTime = 1; isLoading; loadingTime++)
        {
            _loadingTxt.SetTerm(LoadingTerm, LoadingSuffixes[loadingTime % LoadingSuffixes.Length]);
            await Delay(TickMs);
        }

        _loadingTxt.Active = false;
        var hasPassedTutorial = DataBase.Battle.GuideLevelPass;
        if (hasPassedTutorial) ClearLastPlayRecord();
        await GoHome(openNext: !hasPassedTutorial);
    }
}
