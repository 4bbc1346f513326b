namespace Tavrino.UI.Battle;

/// <summary>
/// One star of the <see cref="StarProgress"/>, which sparkles when it is won back and drops off when lost.
/// </summary>
public sealed class ProgressStar : Node
{
    /// <summary>How far a star's place is turned against its angle on the arc.</summary>
    public const float Tilt = 10;

    private const float StarSize = 35;

    private readonly Node face;
    private readonly Node lit;

    /// <param name="degreesFromMiddle">Stars further out are smaller and lean outwards.</param>
    public ProgressStar(float degreesFromMiddle)
    {
        lit = new Node("Lit")
        {
            new Picture("fx/glow", 1.7f * StarSize) { Tint = Colour.Rgb(0xFFE98A, 0.5f) },
            new Picture("icons/star", StarSize),
        };
        face = Add(new Node("Face") { new Picture("icons/star-empty", StarSize), lit });
        face.Rotation = 90 + Tilt - degreesFromMiddle * 0.65f;
        face.Scale = new Vector2(1, -1) * (1.08f - MathF.Abs(degreesFromMiddle) / 280);
        lit.Active = false;
    }

    public bool IsLit => lit.Active;

    public void SetLit(bool isLit, bool animate)
    {
        if (isLit == IsLit) return;

        lit.Active = isLit;
        if (!animate) return;
        if (isLit) Sparkle();
        else DropOff();
    }

    private void Sparkle()
    {
        lit.Zoom = 1.8f;
        lit.ScaleTo(1, 0.35f, Ease.OutBack);
        var sparks = new Emitter("fx/sparkle")
        {
            Burst = 10,
            Speed = (40, 90),
            Drag = 3,
            Lifetime = 0.6f,
            ParticleSize = (8, 16),
        };
        sparks.Stopped += sparks.Destroy;
        face.Add(sparks);
    }

    private void DropOff()
    {
        const float Seconds = 0.6f;
        var lost = face.Add(new Picture("icons/star", StarSize));
        lost.MoveYTo(-45, Seconds, Ease.InBack);
        lost.RotateTo(-50, Seconds, Ease.InQuad);
        lost.FadeTo(0, Seconds, Ease.InCubic).OnComplete(lost.Destroy);
    }
}
