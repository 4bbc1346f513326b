using Tavrino.Configs;
using Tavrino.Map;

namespace Tavrino.DataModels;

/// <summary>One slot of the level map: what is played there and how the player has fared.</summary>
public sealed class MapLevelModel(int levelIndex, LevelUnlockType type, int stars)
{
    public int LevelIndex = levelIndex;
    public readonly int LeagueIndex = LevelSlots.LeagueOf(levelIndex);
    public LevelUnlockType Type = type;

    /// <summary>The most stars won here.</summary>
    public int Stars = stars;

    /// <summary>The map id.</summary>
    public string? LevelId;

    /// <summary>The difficulty band, 1 to 4; 0 for a reward level.</summary>
    public int LevelLv;

    public int OrderIndex;

    /// <summary>1 or -1 when the band is above or below the previous level's.</summary>
    public int LevelUpOrDown;

    public int Hp;
    public int ShootLimit;
    public int TimeLimit;
    public int BallCoins;
    public BattleType BattleType;

    /// <summary>Counts settlements, where <see cref="EnterTimes"/> counts starts.</summary>
    public int PlayTimes;

    public int EnterTimes;
    public int ComboCount;
    public int PropConfigId = LevelOrderModel.DefaultPropConfigId;
    public int TableStyle;
    public int AutoAimCueCount;
    public int Fee;

    public MapLevelModel Clone() => (MapLevelModel)MemberwiseClone();
}
