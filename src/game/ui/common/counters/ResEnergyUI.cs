/*
 * Shows the energy count against its maximum, over a bar that counts down to the next point. ResUI
 * calls UIInit at the start and OnCountChange on the energy event; both refresh the count, then
 * CheckCountDown decides afresh whether the repeating draw task should run. Main and
 * _getEnergyCallback are static, so counters share them: one backs mainUI, the other keeps a
 * callback from OpenNormalEnergyView until UIGetEnergyCallback is heard.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Managers;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResourcesView;

namespace Tavrino.UI.Common.ResUI;

/// <summary>The energy counter, with the count-down to the next point, and the way to the energy offer.</summary>
public sealed class ResEnergyUI : ResUI
{
    private const int refreshInterval = 500;
    private const int NoTask = -1;

    private static readonly PerHost<ResUI?> Main = new();
    private static readonly PerHost<Action?> _getEnergyCallback = new();

    private readonly ProgressBar countDown = new(Palette.Lagoon, 104, 26) { Active = false };
    private int taskId = NoTask;

    public ResEnergyUI()
        : base("energy", width: 160, EventTags.UIEnergyChange)
    {
        showMaxCount = true;
        Add(countDown.At(Align.Bottom, 4, -13));
    }

    /// <summary>The latest main energy counter, while it is alive.</summary>
    public static ResUI? mainUI => Main.Value is { IsDestroyed: false } counter ? counter : null;

    public bool canClickOpenGetEnergyView { get => ShowsPlus; init => ShowsPlus = value; }

    public bool showCdText { get; init; } = true;

    private Label cdText => countDown.Caption;

    /// <param name="callback">Runs once after energy was granted. A later call replaces it.</param>
    public static void OpenNormalEnergyView(Action? callback)
    {
        // Stored even when null, so a press on the counter itself drops a callback that is still
        // waiting.
        _getEnergyCallback.Value = callback;
        var model = new GetEnergyViewModel
        {
            energy = DefaultConfigAccessor.INSTANCE.GetEnergyViewRewardEnergy(),
            needCallback = callback is not null,
        };
        UIController.Open(ViewId.GetEnergyView, model).Detach();
    }

    public override void OnCountChange()
    {
        base.OnCountChange();
        // Runs even with eventEnable off, which holds back only the count.
        CheckCountDown();
    }

    protected override void UIInit()
    {
        // The newest main counter takes over, unlike in ResCoinUI, where the first living one
        // stays.
        if (isMainUI) Main.Value = this;
        base.UIInit();
        CheckCountDown();
        if (!canClickOpenGetEnergyView) return;

        onClick += () => OpenNormalEnergyView(null);
        this.Reporting(ButtonName.home_energy_button, this.EnclosingView());
    }

    protected override void AddEvent()
    {
        base.AddEvent();
        EventBus.Subscribe(EventTags.UIGetEnergyCallback, GetEnergyCallback);
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        EventBus.Unsubscribe(EventTags.UIGetEnergyCallback, GetEnergyCallback);
        // ResUI calls RemoveEvent on destruction; the task repeats forever and would go on drawing
        // into a dead counter.
        StopCountDown();
    }

    protected override void RefreshUI(bool doAni)
    {
        // Set before DoRefresh, because the drawn text includes it, as in 3/5.
        maxCount = DefaultConfigAccessor.INSTANCE.GetMaxEnergyCount();
        DoRefresh(DataBase.Item.GetEnergyCount(), doAni);
    }

    /// <summary>
    /// Empties the slot before it invokes the callback, so a second counter that hears the same
    /// event finds null, and a callback that registers a new one does not lose it.
    /// </summary>
    private void GetEnergyCallback()
    {
        (var callback, _getEnergyCallback.Value) = (_getEnergyCallback.Value, null);
        Log.Debug($">>> ResEnergyUI >> GetEnergyCallback > _getEnergyCallback:{callback is null}");
        callback?.Invoke();
    }

    private void CheckCountDown()
    {
        // Ends the earlier task first, so that repeated checks never leave two running.
        StopCountDown();
        if (!showCdText || !EnergyManager.INSTANCE.CheckDoCountDown()) return;

        // Draws at once, or the bar would show old values until the first interval has passed.
        DrawCountDown();
        countDown.Active = true;
        taskId = GameTaskMgr.instance.AddTimeTask(DrawCountDown, refreshInterval, GameTaskMgr.Forever);
    }

    private void StopCountDown()
    {
        countDown.Active = false;
        // The NoTask mark makes a repeated stop harmless: a task is deleted once and its id
        // forgotten.
        if (taskId != NoTask) GameTaskMgr.DeleteTask(taskId);
        taskId = NoTask;
    }

    private void DrawCountDown()
    {
        cdText.Text = EnergyManager.INSTANCE.GetCountDownShowStr();
        countDown.Value = EnergyManager.INSTANCE.GetCountDownPercent();
    }
}
