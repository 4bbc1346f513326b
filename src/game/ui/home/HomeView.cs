/*
 * Opens the home screen and leads the player through what waits there. OnOpen fills the counters,
 * the map and the chests, then DoBackHomeFlow queues steps that run in turn, among them the map's
 * animations, rewards still owed, the lucky shot and the daily sign-in. A step hands over by
 * calling next. The first step blocks input to the map and the last frees it, so a step that does
 * not call next leaves the map blocked. UIRefreshHomeView runs the sequence again.
 */
using Tavrino.DB;
using Tavrino.UI.Components;
using Tavrino.UI.Settlement;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

/// <summary>The screen between battles: the level map, the chests, and the welcome back.</summary>
[Template("HomeView")]
public sealed partial class HomeView : ViewComp
{
    private bool isOpenNextLevel;
    private bool needGoLuckyShoot;

    protected override void OnOpen()
    {
        EventBus.Dispatch(EventTags.Audio_Background);
        // A missing model, or one of another type, gives false.
        isOpenNextLevel = ViewModel is HomeViewModel { isOpenNextLevel: true };
        InitView();
        DoBackHomeFlow();
        AddEvents();
    }

    protected override void OnDestroy() => EventBus.Dispatch(EventTags.Audio_StopBackground);

    private void InitView()
    {
        StarsText.Text = $"{DataBase.User.Stars}";
        CrownsText.Text = $"{DataBase.User.Crowns}";
        ScrollView.InitView(isOpenNextLevel);
        ChestSystem.Instance.Init(StarsChest, CrownsChest);
    }

    private void AddEvents() => Event.Register(EventTags.UIRefreshHomeView, Refresh);

    private void Refresh()
    {
        ScrollView.RefreshItem();
        ScrollView._isOpenNextLevel = true;
        DoBackHomeFlow();
    }

    private void DoBackHomeFlow()
    {
        // The order matters: LuckyShootFlow sets needGoLuckyShoot, which SevenSignInFlow reads,
        // and BackHomeEndFlow comes last to give input back.
        var flow = new ActionQueue(this);
        flow.AddAction(BackHomeFlowStart);
        flow.AddAction(LevelUnlockFlow);
        flow.AddAction(LeftOwedFlow);
        flow.AddAction(HomeSettingFlow);
        flow.AddAction(LuckyShootFlow);
        flow.AddAction(SevenSignInFlow);
        flow.AddAction(BackHomeEndFlow);
        flow.QueueStart();
    }

    private void BackHomeFlowStart(Action next)
    {
        Host.Journal.Info(nameof(BackHomeFlowStart));

        // The map waits, but the pop-ups that the sequence opens and waits on are for the player to answer.
        CameraManager.Instance.BlockPanelInput(true);
        next();
    }

    private void LevelUnlockFlow(Action next)
    {
        LuckyShotButton.CheckUnlockLuckyShot();
        ProcessControl(next).Detach();
    }

    private async Task ProcessControl(Action onComplete)
    {
        try
        {
            await ScrollView.AnimPlay();
            await ScrollView.CheckNewLeague();
            await ScrollView.CheckNextLevelOpen();
        }
        finally
        {
            // A level that fails to load must not leave the player locked out of the map.
            if (!IsDestroyed) onComplete();
        }
    }

    private void LeftOwedFlow(Action next) => ShowLeftOwed(next).Detach();

    /// <summary>Shows each reward that an earlier run left owed in the pop-up that it was won with, which pays it.</summary>
    private async Task ShowLeftOwed(Action onComplete)
    {
        try
        {
            foreach (var prize in OwedPrize.LeftOwed())
            {
                var (view, model) = PopupOf(prize);
                // A negative result means that the pop-up did not open, so there is nothing to
                // wait for and the loop goes on. Otherwise this one must close before the next
                // prize is shown.
                if (await UIController.Open(view, model) >= 0) await Until(() => !UIController.IsOpen(view));
            }
        }
        finally
        {
            if (!IsDestroyed) onComplete();
        }
    }

    /// <summary>
    /// The lucky shot's rewardType stays at its default 0, which is
    /// LuckyShotGetRewardPopView.LeftOwed, so that pop-up pays the coins without recording them as
    /// the current level's output.
    /// </summary>
    private static (ViewId View, ViewModel Model) PopupOf(OwedPrize prize) => prize.Item.source switch
    {
        OwedSource.Wheel => (ViewId.SpinGetRewardPopView, new SpinGetRewardViewModel { owed = prize }),
        _ => (ViewId.LuckyShotGetRewardPopView, new LuckyShotGetRewardViewModel { owed = prize }),
    };

    private static void HomeSettingFlow(Action next)
    {
        FPSGUI.StartSaveFps();
        next();
    }

    private void LuckyShootFlow(Action next)
    {
        needGoLuckyShoot = CheckDoLuckyShoot();
        // The sequence does not wait for the lucky shot: next follows at once, and
        // needGoLuckyShoot keeps the sign-in from opening as well.
        if (needGoLuckyShoot) LuckyShotButton.DoLuckyShootFlow();
        next();
    }

    private bool CheckDoLuckyShoot() => !isOpenNextLevel && LuckyShotButton.CheckGoLuckyShoot();

    private void SevenSignInFlow(Action next)
    {
        if (CheckDoSignIn()) OfferSignIn(next).Detach();
        else next();
    }

    private bool CheckDoSignIn() =>
        !SevenDaySignInView.hadShowView
        && !DataBase.User.IsNewUser
        && !isOpenNextLevel
        && !needGoLuckyShoot
        && !DataBase.SevenDaySignIn.IsTodaySignIn();

    private static async Task OfferSignIn(Action onClosed)
    {
        var model = new SevenDaySignInViewModel();
        // Attached before the view opens, so that no close is missed. If the view does not open,
        // no close will come, and onClosed is called directly to keep the sequence moving.
        model.onWindowClose += onClosed;
        if (await UIController.Open(ViewId.SevenDaySignInView, model) < 0) onClosed();
    }

    private void BackHomeEndFlow(Action next)
    {
        CameraManager.Instance.BlockPanelInput(false);
        next();
        Host.Journal.Info(nameof(BackHomeEndFlow));
    }
}
