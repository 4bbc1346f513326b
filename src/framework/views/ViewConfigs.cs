/*
 * Maps a view id to the row that decides its template, its layer and its animation. Three
 * factories build the rows: Panel and Overlay set the path and the layer, and Dialog adds the
 * scale animation to an Overlay. A field that a row leaves out keeps its default, so its flags are
 * false and its animation is Undefined. GetConfig hands out a copy of a row, and SetConfig adds or
 * replaces one at run time.
 */
namespace Framework.UI.Scripts;

/// <summary>The view table: which template each view is made from and how it opens.</summary>
public sealed class ViewConfigs
{
    /// <summary>
    /// The path is the template's key and need not match the id: LeagueUnlockPopView loads
    /// LeagueUnlockView, and GuideEndPopView loads GuideEndPop. These entries go through the
    /// indexer, so a second row for the same id would silently replace the first.
    /// </summary>
    private readonly Dictionary<ViewId, ViewConfig> _viewConfigs = new()
    {
        [ViewId.GameToast] = Overlay("GameToast"),
        [ViewId.ResPopView] = Overlay("ResPopView"),
        [ViewId.GetGoldView] = Dialog("GetGoldView"),
        [ViewId.GetEnergyView] = Dialog("GetEnergyView"),
        [ViewId.StartupView] = Panel("StartupView"),
        [ViewId.HomeView] = Panel("HomeView"),
        [ViewId.LeagueUnlockPopView] = Dialog("LeagueUnlockView"),
        [ViewId.SettingView] = Dialog("SettingView") with { UsingCache = true },
        [ViewId.LanguageView] = Dialog("LanguageView"),
        [ViewId.LevelStartPopView] = Dialog("LevelStartPopView"),
        [ViewId.BossLevelStartPopView] = Dialog("BossLevelStartPopView"),
        [ViewId.RwLevelStartPopView] = Dialog("RwLevelStartPopView"),
        [ViewId.LevelStartPopViewV2] = Dialog("LevelStartPopViewV2"),
        [ViewId.BossLevelStartPopViewV2] = Dialog("BossLevelStartPopViewV2"),
        [ViewId.NormalLevelConditionView] = Overlay("NormalLevelConditionView"),
        [ViewId.BossLevelConditionView] = Overlay("BossLevelConditionView"),
        [ViewId.RewardLevelConditionView] = Overlay("RewardLevelConditionView"),
        [ViewId.SettlementView] = Overlay("SettlementView"),
        [ViewId.BossSettlementView] = Overlay("BossSettlementView"),
        [ViewId.RwSettlementView] = Overlay("RwSettlementView"),
        [ViewId.BattlePanel] = Panel("BattlePanel"),
        [ViewId.RewardBattlePanel] = Panel("RewardBattlePanel"),
        [ViewId.RevivalView] = Dialog("RevivalView"),
        [ViewId.PauseView] = Dialog("PauseView"),
        [ViewId.SpinView] = Dialog("SpinView"),
        [ViewId.PropBuyView] = Dialog("PropBuyView"),
        [ViewId.PropUseView] = Dialog("PropUseView"),
        [ViewId.GuideEndPopView] = Dialog("GuideEndPop"),
        [ViewId.GuideBattlePanel] = Panel("GuideBattlePanel"),
        [ViewId.ChestPopView] = Overlay("ChestPopView"),
        [ViewId.LuckyShotPanel] = Panel("LuckyShotPanel"),
        [ViewId.LuckyShotStartPopView] = Dialog("LuckyShotStartPopView"),
        [ViewId.LuckyShotFreeBottomPopView] = Dialog("LuckyShotFreeBottomPopView"),
        [ViewId.LuckyShotGetRewardPopView] = Dialog("LuckyShotGetRewardPopView"),
        [ViewId.TimingGoldView] = Dialog("TimingGoldView"),
        [ViewId.LevelStartPopViewV3] = Dialog("LevelStartPopViewV3"),
        [ViewId.BossLevelStartPopViewV3] = Dialog("BossLevelStartPopViewV3"),
        [ViewId.LuckyShotGuidePopView] = Dialog("LuckyShotGuidePopView"),
        [ViewId.RollBackBuyView] = Dialog("RollBackBuyView"),
        [ViewId.RollBackUseView] = Dialog("RollBackUseView"),
        [ViewId.ChestInfoPopView] = Dialog("ChestInfoPopView"),
        [ViewId.SevenDaySignInView] = Dialog("SevenDaySignInView"),
        [ViewId.SpinPopView] = Dialog("SpinPopView"),
        [ViewId.SpinGetRewardPopView] = Dialog("SpinGetRewardPopView"),
        [ViewId.AdFailPop] = Dialog("AdFailPop"),
        [ViewId.ADLoadingView] = Overlay("AdLoadingView"),
    };

    /// <summary>The row of a view, or an empty one if it has none.</summary>
    public ViewConfig GetConfig(ViewId vid) => _viewConfigs.GetValueOrDefault(vid);

    /// <summary>
    /// Swaps the whole row, not single fields. A View already made keeps the config that it was
    /// constructed with.
    /// </summary>
    internal void SetConfig(ViewId vid, ViewConfig config) => _viewConfigs[vid] = config;

    /// <summary>
    /// AnimType stays Undefined, so View runs no scale tween for a panel.
    /// </summary>
    private static ViewConfig Panel(string path) => new() { Path = path, ViewType = ViewType.Panel };

    /// <summary>
    /// The Popup type makes View log a failed opening and return false, where a panel's exception
    /// goes on to the caller.
    /// </summary>
    private static ViewConfig Overlay(string path) => new() { Path = path, ViewType = ViewType.Popup };

    /// <summary>
    /// Copies the Overlay row and changes one field: Dialog("PauseView") is a Popup with that path,
    /// which View grows from a zoom of 0.1 to 1.
    /// </summary>
    private static ViewConfig Dialog(string path) => Overlay(path) with { AnimType = ViewAnimType.Scale };
}
