/*
 * Reduces view ids to reporting names, merging variants and masking some as Undefined.
 */
namespace Framework.UI.Scripts;

/// <summary>The names under which analytics knows the views.</summary>
public static class ViewHelper
{
    /// <summary>
    /// Arms are tried from the top, and ranges compare enum numbers, so reordering ViewId can
    /// change the names.
    /// </summary>
    public static string GetViewName(ViewId vid) => vid switch
    {
        ViewId.LevelStartPopViewV2 or ViewId.LevelStartPopViewV3 => nameof(ViewId.LevelStartPopView),
        ViewId.BossLevelStartPopViewV2 or ViewId.BossLevelStartPopViewV3 => nameof(ViewId.BossLevelStartPopView),
        >= ViewId.LuckyShotGuidePopView and <= ViewId.ChestInfoPopView => nameof(ViewId.Undefined),
        >= ViewId.GameToast and <= ViewId.AdFailPop => vid.ToString(),
        _ => nameof(ViewId.Undefined),
    };
}
