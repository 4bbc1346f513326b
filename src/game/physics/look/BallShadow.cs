namespace Tavrino.PlayCore.Physics;

/// <summary>The soft shadow of one ball on the cloth.</summary>
[Template("BallShadow")]
public sealed class BallShadow : Node
{
    public BallShadow() => Add(TableLook.Art("table/ball-shadow"));
}
