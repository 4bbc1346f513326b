namespace Tavrino.PlayCore.Physics;

/// <summary>Keeps a shadow under each ball of a container, as from a lamp above the middle of the table.</summary>
public sealed class ShadowSystem(Node target) : Node
{
    private const float Spread = 1.015f;
    private const float DroppedDepth = 0.1f;

    protected override void OnLateUpdate()
    {
        var balls = target.Children;
        while (Children.Count < balls.Count) Add(new BallShadow());
        while (Children.Count > balls.Count) Children[0].Destroy();

        for (var i = 0; i < balls.Count; i++)
        {
            var isShown = balls[i] is BallBase { Active: true, ShownPosition.Z: <= DroppedDepth };
            (Children[i].Position, Children[i].Active) = (balls[i].Position * Spread, isShown);
        }
    }
}
