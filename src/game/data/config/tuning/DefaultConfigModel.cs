using static Tavrino.Configs.Bounds;

namespace Tavrino.Configs;

/// <summary>The tuning row: every price, reward and threshold of the game. Durations are in seconds.</summary>
public sealed class DefaultConfigModel : ConfigModel
{
    // Coins of the result screens' reward tracks.
    [Within(0, Coins)] public int RewardFirstPass;
    [Within(0, Coins)] public int RewardGoldStar1, RewardGoldStar2, RewardGoldStar3, RewardGoldStar4, RewardGoldStar5;

    [Within(0, Coins)]
    public int BossRewardGoldStar1, BossRewardGoldStar2, BossRewardGoldStar3, BossRewardGoldStar4, BossRewardGoldStar5;

    [Within(0, Coins)] public int RewardGoldAllCombo;
    [Within(0, Coins)] public int ResultAdRewardGold;
    [Within(0, Coins)] public int ReviewRewardGold;
    [Within(0, Levels)] public int ReviewAfterLevel;

    /// <summary>A JSON object of the weights "r1" to "r10" of the reward level's multipliers.</summary>
    public string? RewardRate;

    // The choice of the next level: a count of recent plays ("Game") goes with a score rate of 0 to 100 ("Rate").
    // A count of 0 would divide by nothing or move the band at every win, so each asks for at least one play.
    [Within(1, Levels)] public int FixLevelAmount;
    [Within(1, Plays)] public int MapPoolDownLoseGame, MapPoolDownGoalBGame;
    [Within(1, Plays)] public int MapPoolUpGoalAGame, MapPoolUpGoalBGame, MapPoolUpGoalCGame, MapPoolUpGoalAllComboWin;
    [Within(1, Rate)] public float MapPoolDownGoalBRate, MapPoolUpGoalXRate, MapPoolUpGoalYRate, MapPoolUpGoalZRate;
    [Within(0, Levels)] public int DLevelMinOrderIndex;
    [Within(0, Plays)] public int BossGameCount, StartLevelGame;
    [Within(0, Rate)] public float BossLevelABRate, BossLevelCRate, StartLevelABRate, StartLevelCRate;

    // Entering and aiming.
    [Within(0, Coins)] public int NormalLevelFee, BossLevelFee;

    [Within(0.1, Factor)]
    public float ALevelTrackLengthScale, BLevelTrackLengthScale, CLevelTrackLengthScale, DLevelTrackLengthScale;

    public string? PassLevelAutoAim;

    /// <summary>The last level that is played without props and spin.</summary>
    [Within(0, Levels)] public int ForbidPropAndSpinLevel = 5;

    // Revival offers: with one ball left, with two or three, with more. A revival gives at least a heart.
    [Within(1, Few)] public int RevivalAddHp;
    [Within(0, Coins)] public int RevivalHpCost;
    [Within(1, Few)] public int NormalRevival_Hp1;
    [Within(0, Coins)] public int NormalRevive_Hp1Cost;
    [Within(1, Few)] public int NormalRevival_Hp2;
    [Within(0, Coins)] public int NormalRevive_Hp2Cost;

    // Props and undo.
    [Within(0, Coins)] public int CueBallCost, HandCost, AimLineCost, HpCost, ExtendAimLineCost;
    [Within(0, Coins)] public int PropMaxIncrease;
    [Within(0, Coins)] public int PropCoinValue = 1;

    /// <summary>The factor by which the extension line lengthens the aim guide.</summary>
    [Within(1, Factor)] public float ExtendAimLine;

    /// <summary>The price of a battle's first, second, third... undo.</summary>
    [Within(0, Coins)] public List<int>? RollBackCost = [100, 100, 100];

    // Energy.
    [Within(1, Seconds)] public int EnergyRecoverTime = 600;
    [Within(0, Items)] public int EnergyRecoverAmount = 1;
    [Within(1, Items)] public int EnergyTotalValue = 15;
    [Within(0, Items)] public int EnergyNormalCost = 1;
    [Within(0, Items)] public int EnergyBossCost = 2;
    [Within(0, Items)] public int EnergyAdRecoverValue = 5;

    // Coins that are given away.
    [Within(0, Coins)] public int DefaultGold = 200;
    [Within(0, Coins)] public int OldUserAddCoin = 1000;
    [Within(0, Coins)] public int GoldAdReward;
    [Within(0, Coins)] public int FreeCoinClaim;
    [Within(1, Seconds)] public float FreeCoinTime = 600;
    [Within(0, Few)] public int FreeCoinGetTime = 3;

    /// <summary>Timed free coins are offered to a player who holds fewer coins than this.</summary>
    [Within(0, Coins)] public int UserCoinLess = 2000;

    /// <summary>How many failed adverts are compensated in a day; -1 for all of them.</summary>
    [Within(-1, Few)] public int AdFailRewardCount = 3;

    // The lucky shot. It opens at the level of this index: at the first level or below, it would take the place of
    // the home screen at the second start of a new player.
    [Within(2, Levels)] public int UnlockLuckyshot;
    [Within(0, Coins)] public int LuckyReward1, LuckyReward2, LuckyReward3, LuckyReward4;
    [Within(0, Coins)] public int LuckyAdReward1, LuckyAdReward2, LuckyAdReward3, LuckyAdReward4;

    /// <summary>A JSON object from day number to "first,later": results between interstitials.</summary>
    public string? ResultInterAdInterval_ByLv;
    public string? ResultInterAdInterval;

    // Addresses: the privacy page, and the domestic and overseas pages that tell the time.
    public string? PrivacyUrl;
    public List<string>? ChinaRequest = [];
    public List<string>? HaiwaiRequest = [];
}
