/*
 * Plays the end of a won level, set off by the panel's BattleNormalWin listener: banner, hearts
 * flying to the stars while hit points drain into score, then the result screen. The steps are
 * timed by awaited delays and use the emitter set up in the panel's layout.
 */
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Effect;

namespace Tavrino.UI.Battle;

public sealed partial class BattlePanel
{
    private const int ApplauseMs = 1300;
    private const int HeartMs = 300;
    private const int OpeningStars = 4;

    /// <summary>
    /// Turns the hit points that are left into score, then goes to the result screen of the win, which the battle
    /// stored as it was decided.
    /// </summary>
    public async Task BattleFinishProcess(BattleNormalBase won)
    {
        resCoinUI.HoldBack(won.Won?.winnings.rewardCoin ?? 0);
        allComboEffect.Active = won.filterData.isAllCombo;
        await Delay(ApplauseMs);

        // While this is off, OnHpChange updates the figure without floating a number for each
        // heart spent.
        hpAniPlayOnChange = false;
        AimHeartsAtStars();
        (Love2StarsPs.Rate, Love2StarsPs.Active) = (won.hp, true);
        EffectLayer.Add(new ParticleFlyToTarget("star", tumble: 0))
            .burst(OpeningStars, ScreenPosition, Love2StarsPs.ScreenPosition);
        EventBus.Dispatch(EventTags.Audio_Love2Stars);
        // With 5 hit points, 1 of them from a dynamic reward, scoring runs 3, 2, 1, 0, -1: five
        // hearts drain, but three add to the score.
        for (var scoring = won.hp - won.hpByDynamicReward - 1; won.hp > 0; scoring--)
        {
            won.hp--;
            if (scoring > 0) won.currentScore += won.perHpScore;
            await Delay(HeartMs);
        }

        // The wait outlasts a heart's 0.7 s flight, so the last ones land before the emitter is
        // deactivated.
        Love2StarsPs.Stop();
        await Delay(ApplauseMs);
        (Love2StarsPs.Active, hpAniPlayOnChange) = (false, true);
        Settle(won);
    }

    private void Settle(BattleNormalBase won)
    {
        var stored = won.Won ?? throw new InvalidOperationException("A battle celebrated a win that it did not store.");
        GameManager.Instance.GoSettlement(won, stored, resCoinUI.increment).Detach();
    }
}
