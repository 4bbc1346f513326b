namespace Tavrino.UI.Effect;

/// <summary>What an <see cref="AnimationTrigger"/> does.</summary>
public enum AnimationActionType
{
    None,
    Disable,
    Destory,
    Trigger,
}
