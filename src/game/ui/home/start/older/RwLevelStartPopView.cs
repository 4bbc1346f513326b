using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Home;

/// <summary>The older way into a reward level: its limit, and what each ball pays.</summary>
[Template("RwLevelStartPopView")]
public sealed partial class RwLevelStartPopView : PopupView
{
    private MapInfo mapInfo;

    public async Task OnStartBtnClick()
    {
        Close();
        LogBtnClickEvent(ButtonPlace.go_battle_button);
        DataBase.Battle.CurrentPlayLevelIndex = mapInfo.index;
        await GameManager.Instance.GoBattle(mapInfo, feePaid: 0);
    }

    public void OnCloseBtnClick()
    {
        LogBtnClickEvent(ButtonPlace.close_button);
        Close();
    }

    protected override void OnOpen()
    {
        mapInfo = Model<RwLevelStartViewModel>().mapInfo;
        if (mapInfo.timeLimitEnabled) ShowLimit("clock", "TIMES:", TimeUtils.SecondFormatMmSs((long)mapInfo.timeLimit));
        else if (mapInfo.shootLimitEnabled) ShowLimit("cue", "CUE STEPS:", $"{mapInfo.shootLimit}");
        coinsText.Text = $"{mapInfo.ballCoins}";
    }

    private void LogBtnClickEvent(string btnName) =>
        EventManager.INSTANCE.LogButtonClick(btnName, Vid, $"Reward_{mapInfo.index}");
}
