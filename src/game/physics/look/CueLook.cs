namespace Tavrino.PlayCore.Physics;

/// <summary>The cue stick, tip towards -y, with a shadow that falls the same way however the stick is turned.</summary>
public sealed class CueLook : Node
{
    /// <summary>
    /// From the origin to the tip: a stick at rest stops 0.9 short of the ball, and its thrust reaches it.
    /// </summary>
    private const float TipDistance = 7.85f;

    /// <summary>The butt is held higher than the tip, so its shadow lies further off.</summary>
    private const float ShadowSplayDegrees = 2;

    private static readonly Vector2 ShadowFall = new(0.6f, -0.8f);

    private readonly Picture shadow = Stick("table/cue-shadow", margin: 14);

    public CueLook() => AddRange([shadow, Stick("table/cue", margin: 4)]);

    protected override void OnLateUpdate()
    {
        var fall = (FromScreen(ScreenPosition + ShadowFall)).OnTable().Direction().Flat();
        shadow.Position = new Vector2(0, -TipDistance) + fall * 0.29f;
        shadow.Rotation = -ShadowSplayDegrees * fall.X;
    }

    /// <param name="margin">The empty space below the tip in the picture.</param>
    private static Picture Stick(string key, float margin) =>
        TableLook.Art(key).At(0, -TipDistance).Configure(stick => stick.Pivot = new(0.5f, margin / stick.Height));
}
