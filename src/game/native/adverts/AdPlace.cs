/*
 * Names each advert place by a constant whose value is its own identifier. AdMgr passes that text
 * to the provider and to the daily records as the place id, so renaming a constant also changes
 * the stored and native id. A new place needs the prefix of its kind: INTER_AD_, REWARD_AD_ or
 * BANNER_AD_.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>The places where adverts are shown. The save file tells a place's kind by its prefix.</summary>
public static class AdPlace
{
    public const string INTER_AD_START_UP = nameof(INTER_AD_START_UP);
    public const string INTER_AD_BATTLE_RESULT = nameof(INTER_AD_BATTLE_RESULT);
    public const string INTER_AD_PAUSE_REPLAY = nameof(INTER_AD_PAUSE_REPLAY);
    /// <summary>
    /// Starts with the whole of INTER_AD_BATTLE_RESULT, so the two places can only be told apart by
    /// comparing the full text.
    /// </summary>
    public const string INTER_AD_BATTLE_RESULT_REPLAY = nameof(INTER_AD_BATTLE_RESULT_REPLAY);

    public const string REWARD_AD_DUNGEON_ENTER_VIEW = nameof(REWARD_AD_DUNGEON_ENTER_VIEW);
    public const string REWARD_AD_REVIVAL_REPLAY = nameof(REWARD_AD_REVIVAL_REPLAY);
    public const string REWARD_AD_RESULT_DOUBLE = nameof(REWARD_AD_RESULT_DOUBLE);
    public const string REWARD_AD_REWARD_LEVEL_TRY_AGAIN = nameof(REWARD_AD_REWARD_LEVEL_TRY_AGAIN);
    public const string REWARD_AD_GOLD_VIEW = nameof(REWARD_AD_GOLD_VIEW);
    public const string REWARD_AD_ENERGY_VIEW = nameof(REWARD_AD_ENERGY_VIEW);
    public const string REWARD_AD_LUCKY_SHOOT_PLAY = nameof(REWARD_AD_LUCKY_SHOOT_PLAY);
    public const string REWARD_AD_TIMING_GOLD_DOUBLE = nameof(REWARD_AD_TIMING_GOLD_DOUBLE);
    public const string REWARD_AD_SEVEN_DAY_SIGN_IN = nameof(REWARD_AD_SEVEN_DAY_SIGN_IN);
    public const string REWARD_AD_LUCKY_SPIN_PLAY = nameof(REWARD_AD_LUCKY_SPIN_PLAY);

    public const string BANNER_AD_HOME_BOTTOM = nameof(BANNER_AD_HOME_BOTTOM);
}
