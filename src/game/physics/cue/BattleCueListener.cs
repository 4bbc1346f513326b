namespace Tavrino.PlayCore.Physics;

/// <summary>Tells whoever cares what the player is doing with the cue.</summary>
public sealed class BattleCueListener
{
    public Action? onCueMoveStart;
    public Action? onCueMoving;
    public Action? onCueMoveEnd;
    public Action? onCueRotate;
    public Action? onCueShoot;
}
