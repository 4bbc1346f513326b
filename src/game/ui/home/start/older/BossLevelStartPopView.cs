/*
 * Shows a boss level's goals and prop cards. InitView loads the map, sets the title, deals the
 * cards and then shows the goals, which are worked out from the map. The start button only writes
 * the boss record and closes. Both buttons do nothing until panelClickable is true.
 */
using Tavrino.DB;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

/// <summary>The oldest pop-up of a boss. It shows goals and cards, but starts no battle.</summary>
[Template("BossLevelStartPopView")]
public sealed class BossLevelStartPopView() : PropCardViewBase(isBoss: true)
{
    private MapLevelModel _model => Model<BossLevelStartViewModel>().levelModel;

    public override Task OnStartBtnClick()
    {
        if (!panelClickable) return Task.CompletedTask;

        DataBase.Battle.UpdateBossLevelRecord(_model.LevelIndex, _model);
        Close();
        return Task.CompletedTask;
    }

    public override void OnCloseBtnClick()
    {
        if (panelClickable) Close();
    }

    protected override async Task InitView()
    {
        var level = _model;
        var map = await Await(InitMapInfo(level));

        // Gifts dealt after the closing would never be taken back.
        if (OPEN_VIEW != this) return;

        TitleText.SetTerm("Kit_Level", level.LevelIndex);
        var goals = DynamicLevelUtil.GetLevelPassCondition(map);
        Log.Debug($">>> LevelStartPopView >> InitView > passList:{goals.Count}");
        DealFor(level);
        await ShowGoals(goals, tilt: 0);
    }

    /// <summary>
    /// The record's hp, level, limits, type and index replace those the map was loaded with; all
    /// else stays as loaded.
    /// </summary>
    private static async Task<MapInfo> InitMapInfo(MapLevelModel level) =>
        await MapLoader.LoadMapInfo(level.LevelId) with
        {
            hp = level.Hp,
            mapLv = level.LevelLv,
            shootLimit = level.ShootLimit,
            timeLimit = level.TimeLimit,
            type = level.BattleType,
            index = level.LevelIndex,
        };
}
