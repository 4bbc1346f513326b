using Framework.DB;
using Tavrino.Configs;
using Tavrino.Map;
using Tavrino.Utils;

namespace Tavrino.DataModels;

/// <summary>One slot of the level map: what is played there and how the player has fared.</summary>
public sealed class MapLevelModel(int levelIndex, LevelUnlockType type, int stars)
{
    /// <summary>
    /// The last level. Winning it opens no other: its file stays well within what a save may hold, and it lies far
    /// beyond where years of play lead.
    /// </summary>
    public const int MostLevels = 10_000;

    /// <summary>The leagues of <see cref="MostLevels"/>.</summary>
    public const int MostLeagues = MostLevels / LevelSlots.PerLeague;

    /// <summary>The most stars that a map awards: a boss's five.</summary>
    public const int MostStars = 5;

    [Vital]
    [Between(1, MostLevels)]
    public int LevelIndex = levelIndex;

    public readonly int LeagueIndex = LevelSlots.LeagueOf(levelIndex);
    public LevelUnlockType Type = type;

    /// <summary>The most stars won here.</summary>
    [Between(0, MostStars)]
    public int Stars = stars;

    /// <summary>The map id.</summary>
    public string? LevelId;

    /// <summary>The difficulty band, 1 to 4; 0 for a reward level.</summary>
    [Between(0, DynamicLevelUtil.HardestBand)]
    public int LevelLv;

    [Between(0, int.MaxValue)]
    public int OrderIndex;

    /// <summary>1 or -1 when the band is above or below the previous level's.</summary>
    [Between(-1, 1)]
    public int LevelUpOrDown;

    [Between(0, int.MaxValue)]
    public int Hp;

    [Between(0, int.MaxValue)]
    public int ShootLimit;

    [Between(0, int.MaxValue)]
    public int TimeLimit;

    [Between(0, int.MaxValue)]
    public int BallCoins;

    public BattleType BattleType;

    /// <summary>Counts settlements, where <see cref="EnterTimes"/> counts starts.</summary>
    [Between(0, int.MaxValue)]
    public int PlayTimes;

    [Between(0, int.MaxValue)]
    public int EnterTimes;

    [Between(0, int.MaxValue)]
    public int ComboCount;

    public int PropConfigId = LevelOrderModel.DefaultPropConfigId;
    public int TableStyle;

    [Between(0, int.MaxValue)]
    public int AutoAimCueCount;

    /// <summary>Coins to enter; a negative one would refuse every entry.</summary>
    [Between(0, int.MaxValue)]
    public int Fee;

    public MapLevelModel Clone() => (MapLevelModel)MemberwiseClone();
}
