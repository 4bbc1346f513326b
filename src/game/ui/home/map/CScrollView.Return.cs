using Tavrino.DataModels;
using Tavrino.UI.Settlement;

namespace Tavrino.UI.Home;

// What the map does each time the player comes back to it, in three phases.
public sealed partial class CScrollView
{
    private const int LeagueCelebrationMs = 2500;

    private bool _hasNewLeague;

    /// <summary>Shows what the last battle won: its stars, the chests' progress and the nodes that it opened.</summary>
    public async Task AnimPlay()
    {
        LogScrollState();
        await Until(() => _isScrollToTargetFinish);
        LogScrollState();

        var (level, boss) = (Progress.LastSettlementLevelIndex, Progress.LastSettlementBossLevelIndex);
        Host.Journal.Info($">>> AnimPlay >> level:{level}, boss:{boss}, playing:{Progress.CurrentPlayLevelIndex}");
        if (PageOf(level) is { } levelPage) await levelPage.PlayLevelStarsAndCrownAnim(level);
        if (PageOf(boss) is { } bossPage) await bossPage.PlayBossLevelStarsAndCrownAnim(boss);
        await Await(ChestSystem.Instance.UpdateProgress());
        await UnlockNewestNodes();
    }

    /// <summary>Welcomes the player to a league just reached, and waits until it has been celebrated.</summary>
    public async Task CheckNewLeague()
    {
        var newest = Progress.MaxUnlockLevelIndex;
        _hasNewLeague = isNewLeague(newest)
            && Progress.GetMapLevelRecordByLevelIndex(newest)?.LeagueIndex > Progress.MaxUnlockLeagueIndex;
        Log.Debug($">>> 1 CheckLeagueUnlock >> MaxUnlockLeagueIndex:{Progress.MaxUnlockLeagueIndex}");
        if (_hasNewLeague)
        {
            Progress.MaxUnlockLeagueIndex++;
            Log.Debug($">>> 2 CheckLeagueUnlock >> MaxUnlockLeagueIndex:{Progress.MaxUnlockLeagueIndex}");
            var league = GetLeagueUnlockModel(Progress.MaxUnlockLeagueIndex, []);
            UIController.Open(ViewId.LeagueUnlockPopView, new LeagueUnlockViewModel(league, this)).Detach();
        }

        Log.Debug($">>> CheckNewLeague >> _hasNewLeague:{_hasNewLeague}");
        await Until(() => !_hasNewLeague);
    }

    public async Task UnlockNewLeague()
    {
        RefreshScrollView();
        await Delay(LeagueCelebrationMs);
        _hasNewLeague = false;
    }

    /// <summary>Opens the node that comes next, or only points at it. There may be none.</summary>
    public async Task CheckNextLevelOpen()
    {
        var (played, newest) = (Progress.CurrentPlayLevelIndex, Progress.MaxUnlockLevelIndex);
        var next = played == 0 ? newest : Math.Min(played + 1, newest);
        var battle = DueBoss(next) ?? (BattleNode?)DueLevel(next);
        if (!_isOpenNextLevel) battle?.PlayGuideAnim();
        else if ((DueWheel(played, next) ?? (MapNode?)battle) is { } node) await node.AutoOpen();

        await NextFrame();
    }

    private void LogScrollState() =>
        Host.Journal.Info($">>> AnimPlay >> _isScrollToTargetFinish:{_isScrollToTargetFinish}");

    private async Task UnlockNewestNodes()
    {
        // The way to a league's first level, and the boss beside it, are still on the page before.
        var newest = Progress.MaxUnlockLevelIndex;
        var (behind, ahead) = (PageOf(newest - 1), PageOf(newest));
        if (behind is null || ahead is null) return;

        // The level after a wheel waits until the wheel has been offered.
        if (ahead.CheckNewSpin())
        {
            ahead.UnlockRwLevel();
            return;
        }

        await behind.PlayLevelLightLineAnim();
        ahead.UnlockLevel();
        await behind.PlayBossLevelLightLineAnim();
        behind.UnLockBossLevel();
    }

    private void RefreshScrollView()
    {
        InitContentPosition();

        var league = Progress.MaxUnlockLeagueIndex;
        _bigLeagueItemList.Find(banner => banner.LeagueIndex == league)?.UnlockLeague().Detach();
        _littleLeagueItemList.Find(header => header.LeagueIndex == league)
            ?.UnlockLeague(isPlayAnim: !StartsBigLeague(league)).Detach();
    }

    private RewardLevelItem? DueWheel(int played, int next) =>
        Progress.GetRwLevelRecordByLevelIndex(played) is { Type: LevelUnlockType.None }
        && PageOf(next)?.GetRewardChildByLevelIndex(next) is { HasShow: false } wheel
            ? wheel
            : null;

    private BossLevelItem? DueBoss(int next) =>
        !_finishFormBoss && PageOf(next - 1)?.GetBossChildByLevelIndex(next) is { IsPlayable: true } boss ? boss : null;

    private LevelItem? DueLevel(int next) =>
        PageOf(next)?.GetChildByLevelIndex(next) is { IsPlayable: true } level ? level : null;
}
