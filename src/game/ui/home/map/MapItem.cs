using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>One league's page of the map. A boss or a wheel is looked up by the level that follows it.</summary>
public sealed partial class MapItem : ViewVisibilityCheckBase
{
    private readonly MapLeagueModel leagueModel;
    private readonly LevelItem[] levels;
    private readonly RewardLevelItem[] rwLevels;
    private readonly BossLevelItem[] bossLevels;

    public MapItem(MapLeagueModel league)
        : base(PageLayout.Height)
    {
        Log.Debug($">>> MapItem >> Init > LeagueIndex:{league.LeagueIndex}");
        leagueModel = league;
        var indices = league.LevelsList.ConvertAll(level => level.LevelIndex);
        levels = [.. league.LevelsList.Select(level => new LevelItem(level))];
        rwLevels = [.. indices.Where(LevelSlots.HasReward).Select(index => new RewardLevelItem(index))];
        bossLevels = [.. indices.Where(LevelSlots.HasBoss).Select(index => new BossLevelItem(index))];
        decorations = Decoration.AllOf(league.LeagueIndex);

        Add(Build());
        SetImages().Detach();
        MapLines.InitLines(league.LeagueIndex, Progress.MaxUnlockAnimPlayLevelIndex);
    }

    private static BattleTable Progress => DataBase.Battle;

    private static int NewestLevel => Progress.MaxUnlockLevelIndex;

    public LevelItem GetChildByLevelIndex(int levelIndex)
    {
        var child = LevelSlots.PlaceInLeague(levelIndex) - 1;
        Log.Debug($">>> MapItem >> GetChildByLevelIndex > child:{child}");
        return levels[child];
    }

    public BossLevelItem? GetBossChildByLevelIndex(int levelIndex) =>
        levelIndex > 1 && LevelSlots.HasBoss(levelIndex - 1) ? bossLevels[LevelSlots.StretchOf(levelIndex - 1)] : null;

    public RewardLevelItem? GetRewardChildByLevelIndex(int levelIndex) =>
        LevelSlots.HasReward(levelIndex - 1) ? rwLevels[LevelSlots.StretchOf(levelIndex - 1)] : null;

    public void RefreshData() => Array.ForEach(rwLevels, wheel => wheel.RefreshState());

    public bool CheckNewSpin() => GetRewardChildByLevelIndex(NewestLevel)?.IsNewUnlock() ?? false;

    public async Task PlayLevelStarsAndCrownAnim(int levelIndex)
    {
        if (Progress.LastSettlementLevelIndex != 0) await GetChildByLevelIndex(levelIndex).PlayStarAndCrownAnim();
    }

    public async Task PlayBossLevelStarsAndCrownAnim(int levelIndex)
    {
        if (Progress.LastSettlementBossLevelIndex == 0) return;

        if (GetBossChildByLevelIndex(levelIndex + 1) is { } boss) await boss.PlayStarAndCrownAnim();
        Progress.LastSettlementBossLevelIndex = 0;
    }

    public async Task PlayLevelLightLineAnim()
    {
        if (Progress.MaxUnlockAnimPlayLevelIndex >= NewestLevel || CScrollView.isNewLeague(NewestLevel)) return;

        await GoldLines.PlayLightLineAnimByLevelIndex(NewestLevel);
        MapLines.SetLightLineByIndex(NewestLevel);
    }

    public Task PlayBossLevelLightLineAnim() => GoldLines.PlayLightBossLineAnimByLevelIndex(NewestLevel);

    public void UnlockLevel()
    {
        Host.Journal.Info($">>> MapItem >> UnlockLevel > levelIndex:{NewestLevel}");
        GetChildByLevelIndex(NewestLevel).UnlockLevel();
        GetRewardChildByLevelIndex(NewestLevel)?.UnlockLevel();
        UnlockImage();
    }

    public void UnLockBossLevel() => GetBossChildByLevelIndex(NewestLevel)?.UnlockLevel();

    public void UnlockRwLevel()
    {
        GetRewardChildByLevelIndex(NewestLevel)?.UnlockLevel();
        Progress.LastSettlementLevelIndex = 0;
    }

    private async Task SetImages()
    {
        Log.Debug($">>> MapItem >> SetImages > picture:{Landscape.NumberOf(leagueModel.LeagueIndex)}");
        foreach (var decoration in decorations) decoration.Active = NewestLevel >= decoration.FromLevel;
        BadgeImage.Sprite = await Await(ResourceManager.LoadBadgeByLeagueIndex(leagueModel.LeagueIndex, false));
    }

    private void UnlockImage() => Array.Find(decorations, decoration => decoration.FromLevel == NewestLevel)?.Appear();
}
