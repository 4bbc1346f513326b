namespace Tavrino.UI.Effect;

/// <summary>At a moment of an animation, hides or destroys the node that it is on, or tells its listeners.</summary>
public sealed class AnimationTrigger(AnimationActionType triggerType = AnimationActionType.Trigger) : Component
{
    public event Action? action;

    public void OnAnimationTrigger()
    {
        switch (triggerType)
        {
            case AnimationActionType.Disable: Owner.Active = false; break;
            case AnimationActionType.Destory: Owner.Destroy(); break;
            case AnimationActionType.Trigger: action?.Invoke(); break;
        }
    }
}
