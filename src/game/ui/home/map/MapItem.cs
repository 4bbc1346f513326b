/*
 * Builds a league's levels, wheels and bosses, and plays the steps by which new ones open. The map
 * calls those steps in order: stars first, then the light along the road, then the unlocking. When
 * a new league starts, the road and boss steps run on the page before, while the level opens on
 * the new one. The steps read the newest level from the shared progress record, not from a
 * parameter.
 */
using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>One league's page of the map. A boss or a wheel is looked up by the level that follows it.</summary>
public sealed partial class MapItem : ViewVisibilityCheckBase
{
    private readonly MapLeagueModel _leagueModel;
    private readonly LevelItem[] _levels;
    private readonly RewardLevelItem[] _rwLevels;
    private readonly BossLevelItem[] _bossLevels;

    public MapItem(MapLeagueModel league)
        : base(PageLayout.Height)
    {
        Log.Debug($">>> MapItem >> Init > LeagueIndex:{league.LeagueIndex}");
        _leagueModel = league;
        var indices = league.LevelsList.ConvertAll(level => level.LevelIndex);
        _levels = InitData(league.LevelsList);
        // Wheels and bosses keep the order of their levels, so the stretch of a level serves as
        // the index into these arrays.
        _rwLevels = InitRewardData(indices);
        _bossLevels = InitBossData(indices);
        (BottomImage, MiddleImage, TopImage) = Decoration.ThreeOf(league.LeagueIndex);

        Add(Build());
        // Runs detached, so the page doesn't wait for its badge. The landmarks are set before the
        // first await, and so before the constructor goes on.
        SetImages().Detach();
        // Lit up to the last unlock that was shown, not the newest level, so that the way to a new
        // level stays grey until its light has run.
        MapLines.InitLines(league.LeagueIndex, Progress.MaxUnlockAnimPlayLevelIndex);
    }

    private static BattleTable Progress => DataBase.Battle;

    private static int NewestLevel => Progress.MaxUnlockLevelIndex;

    public LevelItem GetChildByLevelIndex(int levelIndex)
    {
        var child = LevelSlots.PlaceInLeague(levelIndex) - 1;
        Log.Debug($">>> MapItem >> GetChildByLevelIndex > child:{child}");
        return _levels[child];
    }

    /// <summary>
    /// If level 5 has a boss, it is found by asking for 6. The first test keeps level 1, which has
    /// none before it, from being looked up as 0.
    /// </summary>
    public BossLevelItem? GetBossChildByLevelIndex(int levelIndex) =>
        levelIndex > 1 && LevelSlots.HasBoss(levelIndex - 1) ? _bossLevels[LevelSlots.StretchOf(levelIndex - 1)] : null;

    public RewardLevelItem? GetRewardChildByLevelIndex(int levelIndex) =>
        LevelSlots.HasReward(levelIndex - 1) ? _rwLevels[LevelSlots.StretchOf(levelIndex - 1)] : null;

    public void RefreshData() => Array.ForEach(_rwLevels, wheel => wheel.RefreshState());

    /// <summary>
    /// False when no wheel stands before the newest level. When true, the map opens the wheel and
    /// leaves the level for later.
    /// </summary>
    public bool CheckNewSpin() => GetRewardChildByLevelIndex(NewestLevel)?.IsNewUnlock() ?? false;

    public async Task PlayLevelStarsAndCrownAnim(int levelIndex)
    {
        if (Progress.LastSettlementLevelIndex != 0) await GetChildByLevelIndex(levelIndex).PlayStarAndCrownAnim();
    }

    public async Task PlayBossLevelStarsAndCrownAnim(int levelIndex)
    {
        if (Progress.LastSettlementBossLevelIndex == 0) return;

        // The settled index is the boss's own level, while the lookup wants the one after it,
        // hence the 1 added.
        if (GetBossChildByLevelIndex(levelIndex + 1) is { } boss) await boss.PlayStarAndCrownAnim();
        // Cleared only after the animation, so that the stars don't play again at the next return.
        Progress.LastSettlementBossLevelIndex = 0;
    }

    public async Task PlayLevelLightLineAnim()
    {
        // Nothing runs if this unlock was already shown, or if the newest level starts a league,
        // as no beads join two pages.
        if (Progress.MaxUnlockAnimPlayLevelIndex >= NewestLevel || CScrollView.isNewLeague(NewestLevel)) return;

        await GoldLines.PlayLightLineAnimByLevelIndex(NewestLevel);
        // The moving light destroys its own line at the end, so the page's beads must be lit to
        // take its place.
        MapLines.SetLightLineByIndex(NewestLevel);
    }

    public Task PlayBossLevelLightLineAnim() => BossGoldLines.PlayLightBossLineAnimByLevelIndex(NewestLevel);

    public void UnlockLevel()
    {
        Host.Journal.Info($">>> MapItem >> UnlockLevel > levelIndex:{NewestLevel}");
        GetChildByLevelIndex(NewestLevel).UnlockLevel();
        GetRewardChildByLevelIndex(NewestLevel)?.UnlockLevel();
        UnlockImage();
    }

    /// <summary>
    /// Called on the page of the level just passed, since the boss belongs to that level's league.
    /// </summary>
    public void UnLockBossLevel() => GetBossChildByLevelIndex(NewestLevel)?.UnlockLevel();

    public void UnlockRwLevel()
    {
        GetRewardChildByLevelIndex(NewestLevel)?.UnlockLevel();
        // With the index at 0, PlayLevelStarsAndCrownAnim plays nothing at the next return.
        Progress.LastSettlementLevelIndex = 0;
    }

    private static LevelItem[] InitData(List<MapLevelModel> levels) =>
        [.. levels.Select(level => new LevelItem(level))];

    private static RewardLevelItem[] InitRewardData(List<int> levelIndices) =>
        [.. levelIndices.Where(LevelSlots.HasReward).Select(index => new RewardLevelItem(index))];

    private static BossLevelItem[] InitBossData(List<int> levelIndices) =>
        [.. levelIndices.Where(LevelSlots.HasBoss).Select(index => new BossLevelItem(index))];

    private async Task SetImages()
    {
        Log.Debug($">>> MapItem >> SetImages > picture:{Landscape.NumberOf(_leagueModel.LeagueIndex)}");
        foreach (var decoration in Decorations) decoration.Active = NewestLevel >= decoration.FromLevel;
        BadgeImage.Sprite = await Await(ResourceManager.LoadBadgeByLeagueIndex(_leagueModel.LeagueIndex, false));
    }

    /// <summary>
    /// Only an exact match appears with a flourish, as SetImages has already switched on the
    /// landmarks of levels reached earlier.
    /// </summary>
    private void UnlockImage() => Array.Find(Decorations, decoration => decoration.FromLevel == NewestLevel)?.Appear();
}
