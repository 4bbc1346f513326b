using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Home;

/// <summary>A start pop-up that names a level and takes its fee on the way into the battle.</summary>
public abstract class PaidLevelStartView : CoinPopupView
{
    private readonly LevelButtonReport report;

    protected PaidLevelStartView(bool isBoss, LevelButtonReport report)
    {
        this.report = report;
        Dialog = StartLook.Dialog(isBoss, OnCloseBtnClick);
        PlayButton = StartLook.PlayButton(() => OnStartBtnClick().Detach()).WithPrice();
    }

    protected Dialog Dialog { get; }

    protected KitButton PlayButton { get; }

    protected MapLevelModel Level => Model<LevelStartViewModel>().levelModel;

    protected MapInfo MapInfo => Model<LevelStartViewModel>().mapInfo;

    public async Task OnStartBtnClick()
    {
        var (level, map) = (Level, MapInfo);
        if (!DataBase.Item.DecreaseCoin(level.Fee, dynamicCoins: false))
        {
            ResCoinUI.OpenNormalGoldView().Detach();
            return;
        }

        LogBtnClickEvent(ButtonPlace.go_battle_button);
        LogViewEvent(LogEventData_GoBattle.GoBattle);
        Close();
        DataBase.Battle.CurrentPlayLevelIndex = level.LevelIndex;
        await GameManager.Instance.GoBattle(map, feePaid: level.Fee);
    }

    public void OnCloseBtnClick()
    {
        LogViewEvent(LogEventData_GoBattle.Close);
        Close();
    }

    protected virtual void InitView()
    {
        if (Level.BattleType == BattleType.Normal) Dialog.Title.SetTerm("Kit_Level", Level.LevelIndex);
        if (Level.Fee == 0) StoreDefaultFee(Level);
        PlayButton.Price?.Text = $"{Level.Fee}";
    }

    /// <summary>Reports how the player left the pop-up, if it is one that does.</summary>
    protected virtual void LogViewEvent(string clickButton) { }

    private static void StoreDefaultFee(MapLevelModel level)
    {
        var tuning = Config.GetDefConfModel();
        level.Fee = level.BattleType == BattleType.Normal ? tuning.NormalLevelFee : tuning.BossLevelFee;
        if (level.BattleType == BattleType.Normal) DataBase.Battle.UpdateMapLevelRecord(level.LevelIndex, level);
        else if (level.BattleType == BattleType.Boss) DataBase.Battle.UpdateBossLevelRecord(level.LevelIndex, level);
    }

    private void LogBtnClickEvent(string btnName) => report.LogBtnClickEvent(btnName, MapInfo.type, Level.LevelIndex);
}
