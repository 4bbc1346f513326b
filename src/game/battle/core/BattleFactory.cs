using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>Creates the battle for a level and holds the one that is being played.</summary>
public static class BattleFactory
{
    private static readonly PerHost<BattleLogicBase?> Current = new();

    public static BattleLogicBase? currentBattle => Current.Value;

    /// <summary>Completes when the battle's first round has opened.</summary>
    /// <param name="screens">Stands in for the game's views, to play a battle by code.</param>
    /// <exception cref="InvalidDataException">The map cannot be played.</exception>
    public static async Task<BattleLogicBase> CreateBattle(MapInfo mapInfo, IBattleScreens? screens = null)
    {
        MapCheck.EnsurePlayable(mapInfo);
        var battle = Current.Value = Create(mapInfo.battleMode, screens ?? new GameScreens());
        battle.Initialize();
        await battle.StartBattle(mapInfo);
        return battle;
    }

    public static async Task DisposeCurrentBattle()
    {
        if (currentBattle is not { } battle) return;

        await battle.Dispose();
        if (currentBattle == battle) Current.Value = null;
    }

    private static BattleLogicBase Create(BattleMode mode, IBattleScreens screens) => mode switch
    {
        BattleMode.TargetBall => new BattleTargetBall(screens),
        BattleMode.Ball8 => new BattleBall8(screens),
        BattleMode.EndLess => new BattleRewardGold(screens),
        BattleMode.LuckyShot => new BattleLuckyShot(screens),
        BattleMode.Guide => new BattleGuide(screens),
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };
}
