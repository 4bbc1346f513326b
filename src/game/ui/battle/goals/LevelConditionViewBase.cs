using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.Utils;

namespace Tavrino.UI.Battle;

/// <summary>Slides a level's goals across the screen while the battle waits, and then lets it begin.</summary>
public abstract partial class LevelConditionViewBase : ViewComp
{
    private const float ShowSeconds = 2;
    private const float SlideSeconds = 0.5f;

    /// <summary>Goals that are no reason by themselves to show the pop-up.</summary>
    private static readonly LevelPassType[] MinorGoals = [LevelPassType.Ball8, LevelPassType.BreakUp];

    private static readonly LevelPassType[] GoalsWithoutRow = [.. MinorGoals, LevelPassType.CallPocket];

    private LevelConditionViewModel? _model;
    private ExtendLinePropLayout? propLayout;
    private Routine? aniQueue;
    private bool canClickToHide;
    private float hideTime;

    public bool clickToHideEnable { get; set; } = true;

    private bool IsWaitingForAdvert => propLayout is { IsWaitingForAdvert: true };

    /// <summary>Shows the goals if one is new or pockets must be called. Either way it calls back, once.</summary>
    public static void OpenConditionView(MapInfo currentMapInfo, Action? onViewClose)
    {
        var checkList = DynamicLevelUtil.GetLevelPassCondition(currentMapInfo);
        if (!checkList.Contains(LevelPassType.CallPocket))
        {
            checkList.RemoveAll(MinorGoals.Contains);
            if (DataBase.Battle.CheckHadShowCondition(checkList))
            {
                Log.Debug("条件弹窗不展示");
                onViewClose?.Invoke();
                return;
            }
        }

        DataBase.Battle.AddHadShowCondition(checkList);
        var model = new LevelConditionViewModel { mapInfo = currentMapInfo };
        if (onViewClose is not null) model.onViewClose.Add(onViewClose);

        var opening = currentMapInfo.type switch
        {
            BattleType.Normal =>
                UIController.Open(ViewId.NormalLevelConditionView, new NormalLevelConditionViewModel(model)),
            BattleType.Boss =>
                UIController.Open(ViewId.BossLevelConditionView, new BossLevelConditionViewModel(model)),
            BattleType.Reward =>
                UIController.Open(ViewId.RewardLevelConditionView, new RewardLevelConditionViewModel(model)),
            _ => null,
        };
        if (opening is null) onViewClose?.Invoke();
        else opening.Detach();
    }

    public async Task ConditionInit(LevelConditionViewModel level)
    {
        propLayout = bgRect.Add(new ExtendLinePropLayout());
        propLayout.Init(level.mapInfo);
        foreach (var goal in DynamicLevelUtil.GetLevelPassCondition(level.mapInfo).Except(GoalsWithoutRow))
            await AddRow(goal, level.mapInfo);
    }

    /// <param name="showTime">With 0 or less the panel stays until it is tapped.</param>
    public void PlayShowAni(float showTime, float appearTime, float hideTime)
    {
        this.hideTime = hideTime;
        aniQueue = Run(async routine =>
        {
            await Slide(startPos, dimming: 1, appearTime);
            canClickToHide = true;
            if (showTime <= 0) return;

            await routine.DelaySeconds(showTime);
            while (IsWaitingForAdvert)
            {
                // The battle takes its props as the panel goes, so a prop earned later would miss it.
                await routine.Until(() => !IsWaitingForAdvert);
                await routine.DelaySeconds(showTime / 2);
            }

            Hide();
        });
    }

    public Tween GetHideTweener() => Slide(hidePos, dimming: 0, hideTime).OnComplete(Close);

    public void Hide()
    {
        canClickToHide = false;
        bgRect.InputLocked = true;
        aniQueue?.Stop();
        GetHideTweener();
    }

    public void OnBgClick()
    {
        if (clickToHideEnable && canClickToHide && !IsWaitingForAdvert) Hide();
    }

    /// <summary>Fills the panel in and plays it, or closes a view that has no model of its kind.</summary>
    protected async Task Present<TModel>(Func<TModel, Task> fillIn)
        where TModel : LevelConditionViewModel
    {
        if (ViewModel is not TModel own)
        {
            Close();
            return;
        }

        _model = own;
        await fillIn(own);
        PlayShowAni(ShowSeconds, SlideSeconds, SlideSeconds);
    }

    protected override void OnClose() => _model?.onViewClose.ForEach(listener => listener());

    private async Task AddRow(LevelPassType goal, MapInfo map)
    {
        try
        {
            var key = LevelConditionHelper.GetConditionAddress(goal);
            var template = await Await(Host.Catalogue.LoadAsync<Template>(key));
            await ((LevelConditionItem)template.Instantiate(conditionItemLayout)).Init(goal, map);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The battle waits for this pop-up, which must go on without the row.
            Log.Error(error);
        }
    }
}
