namespace Tavrino.DB;

/// <summary>What an owed reward was won by, which says how the player is to be shown it.</summary>
public enum OwedSource
{
    Wheel = 1,
    LuckyShot = 2,
    RewardSlot = 3,
}
