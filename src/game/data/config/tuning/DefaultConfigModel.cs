namespace Tavrino.Configs;

/// <summary>The tuning row: every price, reward and threshold of the game. Durations are in seconds.</summary>
public sealed class DefaultConfigModel : ConfigModel
{
    // Coins of the result screens' reward tracks.
    public int RewardFirstPass;
    public int RewardGoldStar1, RewardGoldStar2, RewardGoldStar3, RewardGoldStar4, RewardGoldStar5;
    public int BossRewardGoldStar1, BossRewardGoldStar2, BossRewardGoldStar3, BossRewardGoldStar4, BossRewardGoldStar5;
    public int RewardGoldAllCombo;
    public int ResultAdRewardGold;
    public int ReviewRewardGold, ReviewAfterLevel;

    /// <summary>A JSON object of the weights "r1" to "r10" of the reward level's multipliers.</summary>
    public string? RewardRate;

    // The choice of the next level: a count of recent plays ("Game") goes with a score rate of 0 to 100 ("Rate").
    public int FixLevelAmount;
    public int MapPoolDownLoseGame, MapPoolDownGoalBGame;
    public int MapPoolUpGoalAGame, MapPoolUpGoalBGame, MapPoolUpGoalCGame, MapPoolUpGoalAllComboWin;
    public float MapPoolDownGoalBRate, MapPoolUpGoalXRate, MapPoolUpGoalYRate, MapPoolUpGoalZRate;
    public int DLevelMinOrderIndex;
    public int BossGameCount, StartLevelGame;
    public float BossLevelABRate, BossLevelCRate, StartLevelABRate, StartLevelCRate;

    // Entering and aiming.
    public int NormalLevelFee, BossLevelFee;
    public float ALevelTrackLengthScale, BLevelTrackLengthScale, CLevelTrackLengthScale, DLevelTrackLengthScale;
    public string? PassLevelAutoAim;

    /// <summary>The last level that is played without props and spin.</summary>
    public int ForbidPropAndSpinLevel = 5;

    // Revival offers: with one ball left, with two or three, with more.
    public int RevivalAddHp, RevivalHpCost;
    public int NormalRevival_Hp1, NormalRevive_Hp1Cost;
    public int NormalRevival_Hp2, NormalRevive_Hp2Cost;

    // Props and undo.
    public int CueBallCost, HandCost, AimLineCost, HpCost, ExtendAimLineCost;
    public int PropMaxIncrease;
    public int PropCoinValue = 1;

    /// <summary>The factor by which the extension line lengthens the aim guide.</summary>
    public float ExtendAimLine;

    /// <summary>The price of a battle's first, second, third... undo.</summary>
    public List<int>? RollBackCost = [100, 100, 100];

    // Energy.
    public int EnergyRecoverTime = 600;
    public int EnergyRecoverAmount = 1;
    public int EnergyTotalValue = 15;
    public int EnergyNormalCost = 1;
    public int EnergyBossCost = 2;
    public int EnergyAdRecoverValue = 5;

    // Coins that are given away.
    public int DefaultGold = 200;
    public int OldUserAddCoin = 1000;
    public int GoldAdReward;
    public int FreeCoinClaim;
    public float FreeCoinTime = 600;
    public int FreeCoinGetTime = 3;

    /// <summary>Timed free coins are offered to a player who holds fewer coins than this.</summary>
    public int UserCoinLess = 2000;

    /// <summary>How many failed adverts are compensated in a day; -1 for all of them.</summary>
    public int AdFailRewardCount = 3;

    // The lucky shot.
    public int UnlockLuckyshot;
    public int LuckyReward1, LuckyReward2, LuckyReward3, LuckyReward4;
    public int LuckyAdReward1, LuckyAdReward2, LuckyAdReward3, LuckyAdReward4;

    /// <summary>A JSON object from day number to "first,later": results between interstitials.</summary>
    public string? ResultInterAdInterval_ByLv;
    public string? ResultInterAdInterval;

    // Addresses: the privacy page, and the domestic and overseas pages that tell the time.
    public string? PrivacyUrl;
    public List<string>? ChinaRequest = [];
    public List<string>? HaiwaiRequest = [];
}
