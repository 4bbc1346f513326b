/*
 * Holds what the paid start pop-ups share: the dialog, the play button with its fee, and the way
 * into the battle. The constructor makes both controls, so a derived Build can place them. The
 * derived view calls InitView on opening to fill in the title and fee. OnStartBtnClick then
 * charges the fee, reports, closes and starts the battle, in that order.
 */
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

    protected MapLevelModel _model => Model<LevelStartViewModel>().levelModel;

    protected MapInfo _mapInfo => Model<LevelStartViewModel>().mapInfo;

    private Label TitleText => Dialog.Title;

    private Label? FeeText => PlayButton.Price;

    public async Task OnStartBtnClick()
    {
        // Kept in locals because both properties go to the view model on each read, and the map
        // and level are still needed after Close.
        var (level, map) = (_model, _mapInfo);
        // If the fee cannot be paid, the coin view opens and this pop-up stays, with nothing
        // logged, so the player can press again.
        if (!DataBase.Item.PayLevelFee(level.Fee))
        {
            ResCoinUI.OpenNormalGoldView().Detach();
            return;
        }

        LogBtnClickEvent(ButtonPlace.go_battle_button);
        LogViewEvent(LogEventData_GoBattle.GoBattle);
        Close();
        // Set before GoBattle is called, so the battle starts with the index of its own level.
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
        // Only a normal level's dialog is made without a title; a boss keeps the one from
        // StartLook.
        if (_model.BattleType == BattleType.Normal) TitleText.SetTerm("Kit_Level", _model.LevelIndex);
        // A fee of 0 counts as not set. The default goes into the record first, so the label below
        // and the later payment read the same amount.
        if (_model.Fee == 0) StoreDefaultFee(_model);
        FeeText?.Text = $"{_model.Fee}";
    }

    /// <summary>Reports how the player left the pop-up, if it is one that does.</summary>
    protected virtual void LogViewEvent(string clickButton) { }

    private static void StoreDefaultFee(MapLevelModel level)
    {
        var tuning = Config.GetDefConfModel();
        // Everything but a normal level takes the boss fee, though only normal and boss levels are
        // written back to their table.
        var fee = level.BattleType == BattleType.Normal ? tuning.NormalLevelFee : tuning.BossLevelFee;
        level.Fee = Framework.DB.RecordCheck.Keep<MapLevelModel>(nameof(level.Fee), fee);
        if (level.BattleType == BattleType.Normal) DataBase.Battle.UpdateMapLevelRecord(level.LevelIndex, level);
        else if (level.BattleType == BattleType.Boss) DataBase.Battle.UpdateBossLevelRecord(level.LevelIndex, level);
    }

    private void LogBtnClickEvent(string btnName) => report.LogBtnClickEvent(btnName, _mapInfo.type, _model.LevelIndex);
}
