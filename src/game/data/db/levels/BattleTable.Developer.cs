/*
 * Fills the map with levels that look won, so that later parts of the game can be reached without
 * playing. Both entry points build slots with LevelFactory, store them through StoreAsPlayed,
 * which also feeds the play history, and finish with JumpTo, which moves the unlock marks.
 * Existing slots at the same indices are overwritten.
 */
using Tavrino.Configs;
using Tavrino.DataModels;

namespace Tavrino.DB;

public sealed partial class BattleTable
{
    private const int NormalStars = 3;
    private const int BossStars = 5;
    private const double UnlockAllScoreRate = 0.9;
    private const double UnlockLevelScoreRate = 0.8;

    /// <summary>Lays the whole normal pool out on the map, and marks it and its bosses as won.</summary>
    public void OneKeyUnlockAll()
    {
        DataBase.System.UnlockAllLevel = true;
        var pool = Config.GetNormalLevelList();
        for (var index = 1; index <= pool.Count; index++)
        {
            StoreAsPlayed(LevelFactory.Pooled(index, pool[index - 1]), UnlockAllScoreRate);
            if (!LevelSlots.HasBoss(index)) continue;

            var boss = LevelFactory.Boss(index, LevelRows.Boss(index));
            (boss.Type, boss.Stars) = (LevelUnlockType.Stars, BossStars);
            UpdateBossLevelRecord(index, boss);
        }

        JumpTo(pool.Count, leaguesAhead: 0);
    }

    /// <summary>Marks the levels before the given one as won, and opens that one.</summary>
    public void OneKeyUnlockLevel(int maxLevelIndex)
    {
        if (maxLevelIndex < 1) return;
        for (var index = 1; index <= maxLevelIndex; index++)
            StoreAsPlayed(LevelFactory.Fixed(index, LevelRows.Fixed(index)), UnlockLevelScoreRate);

        // The loop stored this slot as won too, so the lookup succeeds; its marks are now taken
        // back to leave it open and unplayed.
        var last = Record.LevelRecord[maxLevelIndex];
        (last.Type, last.Stars, last.PlayTimes) = (LevelUnlockType.None, 0, 0);
        JumpTo(maxLevelIndex, leaguesAhead: 1);
    }

    /// <summary>
    /// The history keeps only its newest plays, so after a long run just the last hundred levels
    /// remain in it.
    /// </summary>
    private void StoreAsPlayed(MapLevelModel level, double scoreRate)
    {
        (level.Type, level.Stars, level.PlayTimes) = (LevelUnlockType.Stars, NormalStars, 1);
        UpdateMapLevelRecord(level.LevelIndex, level);
        AddPlay(new HistoryPlayDataModel { LevelLv = level.LevelLv, ScoreRate = scoreRate });
    }

    /// <summary>
    /// Writes the fields directly, because the property setters would show a further league and
    /// reset the last settlement. Level 45 lies in league (45 - 1) / 20 + 1 = 3, so one league
    /// ahead shows 4.
    /// </summary>
    private void JumpTo(int levelIndex, int leaguesAhead)
    {
        var record = Edit();
        record.MaxUnlockLevelIndex = record.MaxUnlockAnimPlayLevelIndex = levelIndex;
        record.MaxUnlockLeagueIndex = record.MaxUnlockAnimPlayLeagueIndex = LevelSlots.LeagueOf(levelIndex);
        record.MaxShowLeagueIndex = record.MaxUnlockLeagueIndex + leaguesAhead;
    }
}
