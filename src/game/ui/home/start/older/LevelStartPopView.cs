/*
 * Shows a level's goals and deals its prop cards, then starts the battle without a fee. InitView
 * sets the title, deals the cards and returns the task that shows the goals. Both buttons wait for
 * panelClickable, and both report what the player took, but the start button sends its report only
 * after GoBattle has finished.
 */
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

/// <summary>The oldest start pop-up: the level's goals and three prop cards, and no fee.</summary>
[Template("LevelStartPopView")]
public sealed class LevelStartPopView : PropCardViewBase
{
    private const float GoalTilt = -15;

    public LevelStartPopView()
        : base(isBoss: false)
    {
        // The handlers make the sound, and only for a click that counts.
        PlayButton.IsSilent = true;
        (Dialog.CloseButton as TapButton)?.IsSilent = true;
    }

    public override async Task OnStartBtnClick()
    {
        if (!panelClickable) return;

        var model = Model<LevelStartViewModel>();
        // Put together before Close, while the cards still show what the player took; it is sent
        // further down.
        var viewEvent = LogEventData_GoBattle.Of(CardList, adPropList, LogEventData_GoBattle.GoBattle);
        // Must be cleared before Close, because the gifts go along into the battle.
        // OnCloseBtnClick leaves the flag as it is.
        clearPropGift = false;
        Close();
        EventBus.Dispatch(EventTags.Audio_BtnClick);
        DataBase.Battle.CurrentPlayLevelIndex = model.levelModel.LevelIndex;
        await GameManager.Instance.GoBattle(model.mapInfo, feePaid: 0);

        // Both reports come after the wait, so neither is sent if GoBattle throws.
        viewEvent.Send();
        LogBtnClickEvent(ButtonPlace.go_battle_button, model);
    }

    public override void OnCloseBtnClick()
    {
        if (!panelClickable) return;

        EventBus.Dispatch(EventTags.Audio_BtnClick);
        // Sent before Close, as the reports read the cards and the view model.
        LogEventData_GoBattle.Of(CardList, adPropList, LogEventData_GoBattle.Close).Send();
        LogBtnClickEvent(ButtonPlace.close_button, Model<LevelStartViewModel>());
        Close();
    }

    protected override Task InitView()
    {
        var model = Model<LevelStartViewModel>();
        var level = model.levelModel;
        // Three cases: a normal level shows its number, a boss the boss title, and any other type
        // the reward title.
        if (level.BattleType == BattleType.Normal) TitleText.SetTerm("Kit_Level", level.LevelIndex);
        else TitleText.SetTerm(level.BattleType == BattleType.Boss ? "Start_Boss" : "Goal_RewardTitle");
        // The map comes ready in the view model, so the cards are dealt with no wait before them,
        // unlike in BossLevelStartPopView.
        DealFor(level);

        var goals = DynamicLevelUtil.GetLevelPassCondition(model.mapInfo);
        Log.Debug($">>> LevelStartPopView >> InitView > passList:{goals.Count}, levelIndex:{level.LevelIndex}");
        return ShowGoals(goals, GoalTilt);
    }

    private static void LogBtnClickEvent(string btnName, LevelStartViewModel model) =>
        LevelButtonReport.Original.LogBtnClickEvent(btnName, model.mapInfo.type, model.levelModel.LevelIndex);
}
