using Framework.DB;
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

    /// <summary>Far beyond where years of play lead, and still a map that opens at once.</summary>
    public const int MostLevels = 10_000;

    /// <summary>The leagues of <see cref="MostLevels"/>, and the one that is announced after them.</summary>
    public const int MostLeagues = MostLevels / LevelSlots.PerLeague + 1;

    private const int MostStars = 5;

    public MapLevelModel Clone() => (MapLevelModel)MemberwiseClone();

    /// <summary>
    /// A slot whose index lies on the map and whose counts are not negative. What comes from the configuration, such
    /// as the fee, is whatever a downloaded row said: refusing it here would cost the player the whole map.
    /// </summary>
    public bool IsValid() => LevelIndex is >= 1 and <= MostLevels && Stars is >= 0 and <= MostStars
        && RecordCheck.NoneNegative(PlayTimes, EnterTimes, ComboCount);
}
