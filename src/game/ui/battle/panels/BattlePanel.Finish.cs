using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Effect;

namespace Tavrino.UI.Battle;

public sealed partial class BattlePanel
{
    private const int ApplauseMs = 1300;
    private const int HeartMs = 300;
    private const int OpeningStars = 4;

    public static MapLevelModel SettlementDataProcess(MapLevelModel record, BattleNormalBase won)
    {
        var settled = record.Clone();
        settled.Stars = won.filterData.star;
        settled.ComboCount = won.filterData.maxComboCount;
        settled.Type = won.filterData.isAllCombo ? LevelUnlockType.GetAll
            : settled.Stars > 0 ? LevelUnlockType.Stars
            : LevelUnlockType.Record;
        return settled;
    }

    /// <summary>
    /// Turns the hit points that are left into score, then stores the win and goes to the result screen.
    /// </summary>
    public async Task BattleFinishProcess(BattleNormalBase won)
    {
        var settlement = new OwedStep(this, () => Settle(won));
        allComboEffect.Active = won.filterData.isAllCombo;
        await Delay(ApplauseMs);

        hpAniPlayOnChange = false;
        AimHeartsAtStars();
        (Love2StarsPs.Rate, Love2StarsPs.Active) = (won.hp, true);
        EffectLayer.Add(new ParticleFlyToTarget("star", tumble: 0))
            .burst(OpeningStars, ScreenPosition, Love2StarsPs.ScreenPosition);
        EventBus.Dispatch(EventTags.Audio_Love2Stars);
        for (var scoring = won.hp - won.hpByDynamicReward - 1; won.hp > 0; scoring--)
        {
            won.hp--;
            if (scoring > 0) won.currentScore += won.perHpScore;
            await Delay(HeartMs);
        }

        Love2StarsPs.Stop();
        await Delay(ApplauseMs);
        (Love2StarsPs.Active, hpAniPlayOnChange) = (false, true);
        settlement.Settle();
    }

    private static MapLevelModel RecordOf(MapInfo map)
    {
        var isBoss = map.type == BattleType.Boss;
        var stored = isBoss
            ? DataBase.Battle.GetBossLevelRecordByLevelIndex(map.index)
            : DataBase.Battle.GetMapLevelRecordByLevelIndex(map.index);
        return stored?.Clone()
            ?? new MapLevelModel(map.index, LevelUnlockType.None, 0)
            {
                BattleType = isBoss ? BattleType.Boss : BattleType.Normal,
            };
    }

    private void Settle(BattleNormalBase won)
    {
        var lastModel = RecordOf(won.currentMapInfo);
        GameManager.Instance
            .GoSettlement(won, SettlementDataProcess(lastModel, won), lastModel, resCoinUI.increment).Detach();
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(won);
        DataBase.SaveNow();
    }
}
