/*
 * Offers a reward level and starts it without a fee. OnOpen takes the level from the view model
 * and stores it in _mapInfo, which both click handlers read, so it has to run before them.
 * Starting closes the pop-up, logs the click, records the level's index as the current one and
 * then enters the battle.
 */
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Home;

/// <summary>The older way into a reward level: its limit, and what each ball pays.</summary>
[Template("RwLevelStartPopView")]
public sealed partial class RwLevelStartPopView : PopupView
{
    private MapInfo _mapInfo;

    public async Task OnStartBtnClick()
    {
        Close();
        LogBtnClickEvent(ButtonPlace.go_battle_button);
        DataBase.Battle.CurrentPlayLevelIndex = _mapInfo.index;
        await GameManager.Instance.GoBattle(_mapInfo, feePaid: 0);
    }

    public void OnCloseBtnClick()
    {
        LogBtnClickEvent(ButtonPlace.close_button);
        Close();
    }

    protected override void OnOpen()
    {
        _mapInfo = Model<RwLevelStartViewModel>().mapInfo;
        // A time limit wins when both limits are enabled; with neither, the row stays hidden.
        if (_mapInfo.timeLimitEnabled)
            ShowLimit(Sprites[1], "TIMES:", TimeUtils.SecondFormatMmSs((long)_mapInfo.timeLimit));
        else if (_mapInfo.shootLimitEnabled)
            ShowLimit(Sprites[0], "CUE STEPS:", $"{_mapInfo.shootLimit}");
        CoinsText.Text = $"{_mapInfo.ballCoins}";
    }

    private void LogBtnClickEvent(string btnName) =>
        EventManager.INSTANCE.LogButtonClick(btnName, Vid, $"Reward_{_mapInfo.index}");
}
