namespace Tavrino.DataModels;

/// <summary>How level indices fall into leagues, boss slots and reward slots.</summary>
public static class LevelSlots
{
    public const int PerLeague = 20;

    /// <summary>Each stretch of this many levels has a reward slot in its middle and a boss at its end.</summary>
    public const int PerStretch = 10;

    public static int LeagueOf(int levelIndex) => (levelIndex - 1) / PerLeague + 1;

    public static int FirstOf(int leagueIndex) => (leagueIndex - 1) * PerLeague + 1;

    /// <summary>From 1 to <see cref="PerLeague"/>.</summary>
    public static int PlaceInLeague(int levelIndex) => (levelIndex - 1) % PerLeague + 1;

    /// <summary>Which of its league's stretches a level is in, from 0.</summary>
    public static int StretchOf(int levelIndex) => (PlaceInLeague(levelIndex) - 1) / PerStretch;

    public static bool StartsNewLeague(int levelIndex) => levelIndex > 1 && levelIndex % PerLeague == 1;

    /// <summary>Whether a boss follows the level. A map that is no level of the map, numbered 0, has none.</summary>
    public static bool HasBoss(int levelIndex) => levelIndex > 0 && levelIndex % PerStretch == 0;

    public static bool HasReward(int levelIndex) => levelIndex % PerStretch == PerStretch / 2;
}
