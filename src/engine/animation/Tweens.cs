namespace Marvolen.Engine.Animation;

/// <summary>The usual tweens of a node. Each starts from the value that it finds when it first moves.</summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    extension(Node node)
    {
        /// <summary>Hands a callback the eased progress, from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> show, Ease ease = DefaultEase) =>
            new(node, seconds, ease, () => show);

        /// <summary>Hands a callback a number on its way from one value to another.</summary>
        public Tween Animate(float from, float to, float seconds, Action<float> show, Ease ease = DefaultEase) =>
            node.Animate(seconds, t => show(float.Lerp(from, to, t)), ease);

        public Tween Animate(Func<float> read, Action<float> write, float to, float seconds, Ease ease = DefaultEase) =>
            new(node, seconds, ease, () =>
            {
                var from = read();
                return t => write(float.Lerp(from, to, t));
            });

        public Tween Animate(
            Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds, Ease ease = DefaultEase) =>
            new(node, seconds, ease, () =>
            {
                var from = read();
                return t => write(Vector2.Lerp(from, to, t));
            });

        public Tween MoveTo(Vector2 position, float seconds, Ease ease = DefaultEase) =>
            node.Animate(() => node.Position, value => node.Position = value, position, seconds, ease);

        public Tween MoveXTo(float x, float seconds, Ease ease = DefaultEase) =>
            node.Animate(() => node.X, value => node.X = value, x, seconds, ease);

        public Tween MoveYTo(float y, float seconds, Ease ease = DefaultEase) =>
            node.Animate(() => node.Y, value => node.Y = value, y, seconds, ease);

        /// <summary>Moves to a point of the screen.</summary>
        public Tween FlyTo(Vector2 screenPoint, float seconds, Ease ease = DefaultEase) =>
            node.JumpTo(screenPoint, height: 0, seconds, ease);

        /// <summary>
        /// Moves to a point of the screen in an arc whose height is given in <see cref="Screen.WorldUnit"/>s.
        /// </summary>
        public Tween JumpTo(Vector2 screenPoint, float height, float seconds, Ease ease = DefaultEase) =>
            new(node, seconds, ease, () =>
            {
                var from = node.ScreenPosition;
                var peak = new Vector2(0, height * Screen.WorldUnit);
                return t => node.ScreenPosition = Vector2.Lerp(from, screenPoint, t) + peak * (4 * t * (1 - t));
            });

        public Tween ScaleTo(float zoom, float seconds, Ease ease = DefaultEase) =>
            node.ScaleTo(new Vector2(zoom), seconds, ease);

        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = DefaultEase) =>
            node.Animate(() => node.Scale, value => node.Scale = value, scale, seconds, ease);

        public Tween RotateTo(float degrees, float seconds, Ease ease = DefaultEase) =>
            node.Animate(() => node.Rotation, value => node.Rotation = value, degrees, seconds, ease);

        public Tween FadeTo(float alpha, float seconds, Ease ease = DefaultEase) =>
            node.Animate(() => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);

        /// <summary>Starts an empty timeline; fill it before the frame ends.</summary>
        public Sequence Sequence() => new(node);
    }
}
