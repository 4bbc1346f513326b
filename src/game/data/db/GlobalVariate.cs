namespace Tavrino.Variate;

/// <summary>Values of the current run that are never saved.</summary>
public static class GlobalVariate
{
    private static readonly PerHost<Values> Current = new(() => new Values());

    /// <summary>Settlements of normal and boss levels since launch.</summary>
    public static ref int GameTimesOfThisStartUp => ref Current.Value.Settlements;

    /// <summary>Props bought in the current battle.</summary>
    public static ref int PropUseTimesOfThisGame => ref Current.Value.PropsBought;

    /// <summary>Coins won in the current level.</summary>
    public static ref int CurrentLevelTotalOutPut => ref Current.Value.CoinsWon;

    /// <summary>Coins spent in the current level.</summary>
    public static ref int CurrentLevelTotalConsume => ref Current.Value.CoinsSpent;

    /// <summary>The star chest's progress as last shown; -1 before it has been.</summary>
    public static ref int LastStarsProgress => ref Current.Value.StarsShown;

    /// <summary>The crown chest's progress as last shown; -1 before it has been.</summary>
    public static ref int LastCrownsProgress => ref Current.Value.CrownsShown;

    public static ref int lastSettlementLevelIndex => ref Current.Value.LastLevel;

    public static ref int lastSettlementBossLevelIndex => ref Current.Value.LastBoss;

    /// <summary>The values of one run.</summary>
    private sealed class Values
    {
        public int Settlements, PropsBought, CoinsWon, CoinsSpent, LastLevel, LastBoss;
        public int StarsShown = -1, CrownsShown = -1;
    }
}
