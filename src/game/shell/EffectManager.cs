using Tavrino.DB;
using Tavrino.UI.Common.ResourcesView;
using Tavrino.UI.Effect;

namespace Tavrino.Shell;

/// <summary>Effects that fly to a counter or a button. Points are on the screen; a task ends with its effect.</summary>
public static class EffectManager
{
    private const int CoinBurstMs = 1500;
    private const int EnergyBurstMs = 1000;

    public static Task PlayCoinFx(Vector2 start, Vector2 target, int count) =>
        PlayBurst("FX_CoinFly", start, target, count, CoinBurstMs);

    public static Task PlayEnergyFx(Vector2 start, Vector2 target, int count) =>
        PlayBurst("FX_EnergyFly", start, target, count, EnergyBurstMs);

    public static Task PlayRollBackFx(Node parent, Vector2 start, Vector2 target) =>
        PlayPropFx("FX_PropUse_RollBack", parent, start, target);

    public static Task PlayPoolItemLineFx(Node parent, Vector2 start, Vector2 target) =>
        PlayPropFx("FX_PropUse_PoolItemLine", parent, start, target);

    public static Task PlayHeartFx(Node parent, Vector2 start, Vector2 target) =>
        PlayPropFx("FX_PropUse_AddHp", parent, start, target);

    public static Task PlayLineUseFx(Node parent, Vector2 start, Vector2 target) =>
        PlayPropFx("FX_PropUse_ExtendLine", parent, start, target);

    /// <summary>Pops an effect up at the start, holds it, lets it jump to the target and hides it.</summary>
    public static async Task PlayNormalFx(Node effect, Vector2 start, Vector2 target)
    {
        const float PoppedScale = 0.7f, PopSeconds = 0.25f, JumpSeconds = 0.75f;
        const int HoldMs = 500;

        (effect.Alpha, effect.Zoom, effect.ScreenPosition, effect.Active) = (1, 0, start, true);
        _ = effect.ScaleTo(PoppedScale, PopSeconds, Ease.OutSine);
        await effect.Delay(HoldMs);
        await effect.JumpTo(target, height: 1, JumpSeconds, Ease.OutSine);
        effect.Active = false;
    }

    /// <summary>Shows the energy changing on the resource bar, and changes it once the bar is down.</summary>
    public static async Task OnEnergyChange(int cost, bool add)
    {
        const int SlideMs = 300, ShowMs = 1000;

        var energy = DataBase.Item.GetEnergyCount();
        var change = (energy, add ? energy + cost : energy - cost);
        var bar = new ResPopViewModel { showEnergy = true, energyChangeValue = change };
        await UIController.Open(ViewId.ResPopView, bar);
        await Wait.Delay(SlideMs);
        if (add) DataBase.Item.IncreaseEnergy(cost);
        else DataBase.Item.DecreaseEnergy(cost);
        await Wait.Delay(ShowMs);
    }

    /// <summary>Changes the coins in the way that the battle's counter adds to its shown gain.</summary>
    public static Task OnCoinChange(int cost, bool add)
    {
        if (add) DataBase.Item.IncreaseCoin(cost, dynamicCoins: true);
        else DataBase.Item.DecreaseCoin(cost, dynamicCoins: true);
        return Task.CompletedTask;
    }

    private static async Task PlayBurst(string key, Vector2 start, Vector2 target, int count, int lifeMs)
    {
        var effect = await ResourceManager.Instantiate<ParticleFlyToTarget>(key);
        effect.burst(count, start, target);

        // After a short flight the effect removes itself early, and the reward that waits here must still be paid.
        await Wait.Delay(lifeMs);
        effect.Destroy();
    }

    private static async Task PlayPropFx(string key, Node parent, Vector2 start, Vector2 target)
    {
        var effect = await PoolManager.Default.Retain(key);
        try
        {
            if (parent.IsDestroyed) throw new OperationCanceledException();
            await PlayNormalFx(parent.Add(effect), start, target);
        }
        finally
        {
            PoolManager.Default.Release(key, effect);
        }
    }
}
