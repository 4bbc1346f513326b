using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.PlayCore.Props;

/// <summary>Flies a heart to the counter and adds a hit point.</summary>
public sealed class PropAddHp(BattleLogicBase battle, PropUseRecordData data, PropListener listener)
    : PropBase(battle, data, listener)
{
    protected override async Task UseProcess()
    {
        var hud = battle.Screens.Hud;
        await Show(() => EffectManager.PlayHeartFx(hud.EffectLayer, data.startPos, hud.HpPosition));
        if (battle is BattleNormalBase normal) normal.hp++;
        EventBus.Dispatch(EventTags.Audio_GetProp);
    }
}
