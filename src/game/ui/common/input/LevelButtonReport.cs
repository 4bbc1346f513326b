using Tavrino.Map;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Common;

/// <summary>Reports a click under the view that stands for its kind of level. Other kinds report nothing.</summary>
public sealed record LevelButtonReport(ViewId Normal, ViewId Boss)
{
    public static LevelButtonReport Current { get; } = new(ViewId.LevelStartPopViewV3, ViewId.BossLevelStartPopViewV3);

    /// <summary>Used by the prop cards and by the older pop-ups.</summary>
    public static LevelButtonReport Original { get; } = new(ViewId.LevelStartPopView, ViewId.BossLevelStartPopView);

    public static LevelButtonReport Goals { get; } =
        new(ViewId.NormalLevelConditionView, ViewId.BossLevelConditionView);

    public void LogBtnClickEvent(string btnName, BattleType type, int levelIndex)
    {
        if (type == BattleType.Normal) EventManager.INSTANCE.LogButtonClick(btnName, Normal, $"Level_{levelIndex}");
        else if (type == BattleType.Boss) EventManager.INSTANCE.LogButtonClick(btnName, Boss, $"Boss_{levelIndex}");
    }
}
