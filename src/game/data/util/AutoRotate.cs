namespace Tavrino.Utils.Compnent;

/// <summary>Turns its owner by a fixed number of degrees in every frame, however long the frame lasts.</summary>
public sealed class AutoRotate(float rotateSpeed) : Component
{
    protected override void OnUpdate(float deltaTime) => Owner.Rotation = (Owner.Rotation + rotateSpeed) % 360;
}
