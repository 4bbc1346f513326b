namespace Tavrino.NativeCore.Event;

/// <summary>How a battle was entered.</summary>
public enum GoBattleFormType
{
    DEFAULT,
    NORMAL_LEVEL_VIEW,
    NORMAL_LEVEL_REPLAY,
    BOSS_LEVEL_VIEW,
    BOSS_LEVEL_REPLAY,
    REWARD_LEVEL_VIEW,
    REWARD_LEVEL_REPLAY,
}
