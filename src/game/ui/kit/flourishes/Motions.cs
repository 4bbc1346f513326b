namespace Tavrino.UI.Common;

/// <summary>The small movements that keep a screen alive, as phrases for a layout.</summary>
public static class Motions
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Swells and shrinks for ever: for the next thing to press.</summary>
        public T Breathing(float zoom = 1.05f, float seconds = 0.7f) =>
            node.Configure(_ => node.ScaleTo(zoom, seconds, Ease.InOutSine).Loop(yoyo: true));

        /// <summary>Floats up and down for ever.</summary>
        public T Bobbing(float height = 10, float seconds = 1.1f) =>
            node.Configure(_ => node.MoveYTo(node.Y + height, seconds, Ease.InOutSine).Loop(yoyo: true));

        /// <summary>Turns clockwise for ever.</summary>
        public T Spinning(float secondsPerTurn) =>
            node.Configure(_ => node.RotateTo(node.Rotation - 360, secondsPerTurn, Ease.Linear).Loop());

        /// <summary>Springs up from nothing.</summary>
        public T PoppingIn(float delay = 0, float seconds = 0.35f)
        {
            var zoom = node.Zoom;
            node.Zoom = 0;
            node.ScaleTo(zoom, seconds, Ease.OutBack).Delayed(delay);
            return node;
        }

        /// <summary>Hangs from a point of a row, a column or a dialog instead of taking a slot in it.</summary>
        public T Floating(Vector2 anchor, float x = 0, float y = 0) =>
            node.Configure(_ => node.Floats = true).At(anchor, x, y);
    }

    /// <summary>Jumps to a larger size and settles back: for a figure that has just changed.</summary>
    public static Tween Bump(this Node node, float zoom = 1.25f, float seconds = 0.25f) =>
        node.Animate(zoom, 1, seconds, value => node.Zoom = value);
}
