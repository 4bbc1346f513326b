/*
 * Switches the shot prediction to RealSimulate, and back to Simple when the round completes. As a
 * level-start gift it first flies a token to the prop's slot, and the guide changes only once the
 * token has landed.
 */
using Tavrino.ConfigModels;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Effects;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.Props;

/// <summary>Draws the guide of one shot from a full simulation.</summary>
public sealed class PropAimLine(BattleLogicBase battle, PropUseRecordData data, PropListener listener)
    : PropBase(battle, data, listener)
{
    private const float PopZoom = 0.7f;
    private const float PopSeconds = 0.25f;
    /// <summary>
    /// In milliseconds, unlike its neighbours. It must outlast PopSeconds, or the jump would start
    /// while the token is still growing.
    /// </summary>
    private const int HoldMs = 500;
    private const float JumpSeconds = 0.5f;

    public override void RemoveFunction()
    {
        // Must come before the refresh, which can set the lengths only once the simulation is off.
        ShotPredictSystem.SetPredictMode(PredictMode.Simple);

        // Line props that began or ended under the simulation could not set the guide's lengths.
        PropSystem.RefreshAimLine();
    }

    protected override async Task UseProcess()
    {
        Log.Debug(">>>PropAimLine> use PropAimLine !");
        if (channel == UsePropChannel.LEVEL_START_GIFT) await Show(PlayStartFlyFx);
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
    }

    protected override void CompleteProcess()
    {
        Log.Debug(">>>PropFreeWhiteBall> PropAimLine round complete!");
        RemoveFunction();
    }

    private async Task PlayStartFlyFx()
    {
        var hud = battle.Screens.Hud;
        using var lease = await EffectLease.Take(AimLineToken.TemplateKey, hud.EffectLayer, Stage);
        var token = lease.Effect;
        token.Alpha = 1;
        token.Zoom = 0;
        token.ScreenPosition = Vector2.Zero;

        // Not awaited, so the pop runs inside the hold: 250 ms of growth, 250 ms at rest, then the
        // 0.5 s jump, about one second in all.
        _ = token.ScaleTo(PopZoom, PopSeconds, Ease.OutSine);
        await Stage.Delay(HoldMs);
        await token.JumpTo(hud.GetPropItemPos(type), height: 1, JumpSeconds, Ease.OutSine);
        EventBus.Dispatch(EventTags.Audio_GetProp);
    }
}
