/*
 * Switches the EXTENSION_LINE mode on in PropSystem, and RemoveFunction switches it off. Unlike
 * PropAimLine, it has no CompleteProcess of its own that would remove the mode after a shot.
 */
using Tavrino.ConfigModels;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.PlayCore.Props;

/// <summary>Lengthens the guide for the whole battle.</summary>
public sealed class PropExtensionLine(BattleLogicBase battle, PropUseRecordData data, PropListener listener)
    : PropBase(battle, data, listener)
{
    public override void RemoveFunction() => PropSystem.DeActiveAimLineMode(PropLineModeEnum.EXTENSION_LINE);

    protected override async Task UseProcess()
    {
        Log.Debug(">>> PropExtensionLine >> UseProcess ..");
        // Only the gift is animated, and the guide grows after the flight. Through other channels
        // the mode is switched on at once.
        if (channel == UsePropChannel.LEVEL_START_GIFT) await Show(PlayStartFlyFx);
        PropSystem.ActiveAimLine(PropLineModeEnum.EXTENSION_LINE);
    }

    private Task PlayStartFlyFx()
    {
        var hud = battle.Screens.Hud;
        return EffectManager.PlayLineUseFx(hud.EffectLayer, data.startPos, hud.GetPropItemPos(type));
    }
}
