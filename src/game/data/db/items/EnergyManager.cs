/*
 * Keeps one count-down per run that pays energy each time it runs out. Init reads the saved
 * count-down, applies the offline time and then subscribes to energy changes. Those events start a
 * repeating task while energy is below the cap and stop it once full. Both the task and the
 * offline path go through RefreshByTimeDis, which stores the remaining time in the time table.
 */
using Tavrino.Configs;
using Tavrino.DB;

namespace Tavrino.Managers;

/// <summary>Recovers energy by time up to its cap, also for the time that the game was closed.</summary>
public sealed class EnergyManager
{
    private const int RefreshMs = 500;

    private static readonly PerHost<EnergyManager> Current = new(() => new EnergyManager());

    private int? taskId;
    private long energyMaxCD;
    private long energyCurCD;
    private long lastMs;

    public static EnergyManager INSTANCE => Current.Value;

    private static DefaultConfigAccessor Tuning => DefaultConfigAccessor.INSTANCE;

    /// <summary>
    /// Stays at 0 when energy is above the cap, so recovery never asks for a negative increase.
    /// </summary>
    private static int Shortfall => Math.Max(0, Tuning.GetMaxEnergyCount() - DataBase.Item.GetEnergyCount());

    public void Init()
    {
        DataInit();
        // Called directly, because the energy paid by DataInit raised its event before the
        // subscription.
        OnEnergyChange();
        AddEvent();
    }

    public void AddEvent() => EventBus.Subscribe(EventTags.UIEnergyChange, OnEnergyChange);

    public void RemoveEvent() => EventBus.Unsubscribe(EventTags.UIEnergyChange, OnEnergyChange);

    public void StartEnergyCountDown()
    {
        // A change during a running count-down must not reset lastMs or add a second task.
        if (taskId is not null) return;
        lastMs = TimeUtils.GetCurrentTimeUnix();
        taskId = GameTaskMgr.instance.AddTimeTask(Refresh, RefreshMs, GameTaskMgr.Forever);
    }

    public void StopEnergyCountDown()
    {
        if (taskId is { } running) GameTaskMgr.DeleteTask(running);
        taskId = null;
    }

    public bool CheckDoCountDown() => Shortfall > 0;

    public string GetCountDownShowStr() => TimeUtils.ConvertMs(energyCurCD, withHour: false);

    /// <summary>The share of the count-down that has passed.</summary>
    public float GetCountDownPercent() => energyMaxCD > 0 ? 1 - (float)energyCurCD / energyMaxCD : 0;

    private void DataInit()
    {
        // A count-down below 0, as a downloaded row may give, recovers at once.
        energyMaxCD = Math.Max(0, Tuning.GetEnergyCountDown());
        energyCurCD = DataBase.TimeFilter.GetEnergyCd();
        GetOfflineEnergy();
    }

    private void GetOfflineEnergy() => RefreshByTimeDis(DataBase.TimeFilter.GetOffLineTime());

    private void OnEnergyChange()
    {
        if (CheckDoCountDown())
        {
            StartEnergyCountDown();
            return;
        }

        // At the cap the count-down is refilled, so the next energy spent waits a full period.
        energyCurCD = energyMaxCD;
        DataBase.TimeFilter.RefreshEnergyCd(energyCurCD);
        StopEnergyCountDown();
    }

    private void Refresh()
    {
        var now = TimeUtils.GetCurrentTimeUnix();
        var elapsed = now - lastMs;
        lastMs = now;
        RefreshByTimeDis(elapsed);
    }

    private void RefreshByTimeDis(long elapsedMs)
    {
        // A clock that was set back must not lengthen the count-down.
        var overrun = Math.Max(0, elapsedMs) - energyCurCD;
        if (overrun < 0)
        {
            energyCurCD = -overrun;
        }
        else
        {
            var (further, rest) = energyMaxCD > 0 ? Math.DivRem(overrun, energyMaxCD) : (0, 0);
            // With a period of 300, 100 left and 750 elapsed, overrun is 650: three recoveries,
            // 250 left. Set before the increase, whose event may refill it.
            energyCurCD = energyMaxCD - rest;
            DataBase.Item.IncreaseEnergy((int)Math.Min((1 + further) * Tuning.GetEnergyRecoverCount(), Shortfall));
        }

        DataBase.TimeFilter.RefreshEnergyCd(energyCurCD);
    }
}
