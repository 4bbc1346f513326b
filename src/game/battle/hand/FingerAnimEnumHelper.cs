/*
 * Gives each clip the single name under which GrabBallFinger registers it and TakeBallFinger plays
 * it, and rejects undefined values.
 */
namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>Names the clips of the lifting hand.</summary>
public static class FingerAnimEnumHelper
{
    public static string GetName(FingerAnimEnum anim) => anim switch
    {
        FingerAnimEnum.IDLE => "hand_idle",
        FingerAnimEnum.DOWN => "hand_down",
        _ => throw new ArgumentOutOfRangeException(nameof(anim), anim, null),
    };
}
