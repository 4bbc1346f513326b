using Tavrino.ConfigModels;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The battle panel as props and table items see it: the screen points that their effects fly to.</summary>
public interface IBattleHud
{
    /// <summary>The parent of flying effects. It ends with the panel, and they end with it.</summary>
    Node EffectLayer { get; }

    Vector2 HpPosition { get; }

    Vector2 CoinPosition { get; }

    Vector2 RollBackPosition { get; }

    /// <summary>The place of a prop's button, or the origin when there is none.</summary>
    Vector2 GetPropItemPos(PropType type);

    void ShowCoinReward(int rewardCoins, Vector2 startPos);
}
