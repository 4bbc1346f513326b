namespace Tavrino.UI.Battle;

/// <summary>A socket for each ball of the player's group, holding the balls that are still to be potted.</summary>
public sealed class BallRow : Row
{
    private const int MostBalls = 9;
    private const float WidestSocket = 28;
    private const float Room = 204;

    /// <param name="count">How many balls the group had at first.</param>
    public void Show(IReadOnlyList<int> ballIds, int count)
    {
        DestroyChildren();
        count = Math.Clamp(count, 0, MostBalls);
        for (var i = 0; i < count; i++)
        {
            var socket = Add(new Picture("hud/ball-socket", MathF.Min(WidestSocket, Room / count)));
            if (i >= ballIds.Count) continue;

            var ball = socket.Add(new Picture { Stretch = Axes.Both });
            SpriteManager.SetSpriteAsync(ball, SpriteManager.GetBallIcon(ballIds[i]));
        }
    }
}
