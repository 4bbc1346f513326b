using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.Shell;

namespace Marvolen.Workbench.Harness;

// Short cuts along the level map, for whatever is not about the battles themselves.
public sealed partial class Player
{
    /// <summary>Stores a win without playing it. The map shows it at the next <see cref="GoHome"/>.</summary>
    public Player RecordWin(int levelIndex, int stars = 3, BattleType type = BattleType.Normal)
    {
        DataBase.Battle.CurrentPlayLevelIndex = levelIndex;
        var map = new MapInfo { index = levelIndex, type = type };
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(new Win(map, stars));
        return this;
    }

    /// <summary>Writes a win into the save, and marks its level with the crown.</summary>
    public Player RecordCrown(int levelIndex)
    {
        RecordWin(levelIndex);
        DataBase.Battle.UpdateMapLevelTypeByLevelIndex(levelIndex, LevelUnlockType.GetAll);
        return this;
    }

    /// <summary>Brings the save to where a level is the newest, with every node before it played.</summary>
    public Player SkipToLevel(int levelIndex)
    {
        var table = DataBase.Battle;
        for (var level = table.MaxUnlockLevelIndex; level < levelIndex; level++)
        {
            RecordWin(level, stars: 3 - level * level % 5 % 3);
            table.UpdateUnlockData();
            table.UpdateRwLevelRecordByLevelIndex(level);
            if (LevelSlots.HasBoss(level)) RecordWin(level, stars: 4, BattleType.Boss);
            if (LevelSlots.StartsNewLeague(level + 1))
                table.MaxUnlockAnimPlayLeagueIndex = ++table.MaxUnlockLeagueIndex;
        }

        (table.CurrentPlayLevelIndex, table.LastSettlementBossLevelIndex, table.GuideLevelPass) = (0, 0, true);
        return this;
    }

    /// <summary>Leaves whatever is open for a newly built home screen.</summary>
    public Player GoHome(bool openNextLevel = false)
    {
        UIController.Instance.ClearPresentViews();
        Run(GameManager.Instance.GoHome(openNextLevel));
        return WaitFor(ViewId.HomeView);
    }

    private sealed record Win(MapInfo Map, int Stars) : IBattleOutcome
    {
        public int HighestCombo => 1;

        public bool IsAllCombo => false;

        public int Shots => 4;

        public int BallsLeft => 0;

        public int BallsLifted => 0;
    }
}
