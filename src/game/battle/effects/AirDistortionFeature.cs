/*
 * Repaints the whole screen through a shader that distorts what has been drawn so far. Each draw
 * copies the surface, passes the copy to the shader with the clip area and the current age, and
 * puts the result back over the same pixels. The age starts again whenever the node is enabled and
 * drives both the ripples and the fade-in. Nodes drawn later are not in the copy, so they stay
 * undistorted.
 */
using SkiaSharp;

namespace Tavrino.PlayCore.Effects;

/// <summary>The undo's filter: everything behind it wavers and pales like a tape being wound back.</summary>
public sealed class AirDistortionFeature : Node
{
    private const float FadeInSeconds = 0.12f;

    /// <summary>
    /// At amount 0 the shift, fringe and ageing vanish, which lets the effect fade in from the
    /// plain picture. The margin holds the red sample, read one fringe further right, a pixel
    /// inside the area.
    /// </summary>
    private const string Source = """
        uniform shader picture;
        uniform float4 area;
        uniform float time;
        uniform float strength;
        uniform float amount;

        half4 main(float2 pixel) {
            float2 place = (pixel - area.xy) / area.zw;

            // Two ripples, and a band that runs up the screen and drags the picture sideways.
            float band = smoothstep(0.07, 0.0, abs(fract(place.y + time * 0.9) - 0.5));
            float ripple = sin(place.y * 34.0 + time * 17.0) + 0.5 * sin(place.y * 91.0 - time * 29.0);
            float shift = (ripple * 0.4 + band * 2.4) * strength * amount * area.z;
            float fringe = (0.002 + band * 0.005) * amount * area.z;
            float margin = 1.0 + fringe;
            float2 from = float2(clamp(pixel.x + shift, area.x + margin, area.x + area.z - margin), pixel.y);
            half3 seen = half3(picture.eval(from + float2(fringe, 0)).r, picture.eval(from).gb);

            half grey = dot(seen, half3(0.3, 0.59, 0.11));
            half3 aged = mix(seen, grey * half3(0.86, 0.94, 1.3), 0.5) + band * 0.1;
            aged *= 0.95 + 0.05 * sin(place.y * 900.0);
            aged = mix(aged, half3(0.23, 0.11, 0.43), 0.7 * smoothstep(0.35, 0.8, length(place - 0.5)));
            return half4(mix(seen, aged, amount), 1);
        }
        """;

    /// <summary>
    /// Compiled on first use and then shared; a compile error surfaces there as an exception.
    /// </summary>
    private static readonly Lazy<SKRuntimeEffect> Program = new(() =>
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors));

    private float age;

    public AirDistortionFeature() => Size = Screen.Size;

    /// <summary>How fast the ripples run.</summary>
    public float DistortTimeFactor { get; init; } = 1;

    /// <summary>How far they push the picture, as a share of the screen's width.</summary>
    public float DistortStrength { get; init; } = 0.007f;

    protected override void OnEnable() => age = 0;

    protected override void OnUpdate(float deltaTime) => age += deltaTime;

    protected override void OnDraw(Painter painter)
    {
        if (painter.IsRehearsal) return;

        // Device pixels, the same units in which the shader receives its coordinates once the
        // matrix is reset below.
        var area = painter.Canvas.DeviceClipBounds;
        using var behind = painter.Surface.Snapshot();
        using var picture = behind.ToShader();
        using var uniforms = new SKRuntimeEffectUniforms(Program.Value)
        {
            ["area"] = new float[] { area.Left, area.Top, area.Width, area.Height },
            ["time"] = age * DistortTimeFactor,
            ["strength"] = DistortStrength,
            ["amount"] = Math.Min(age / FadeInSeconds, 1),
        };
        using var inputs = new SKRuntimeEffectChildren(Program.Value) { ["picture"] = picture };
        using var shader = Program.Value.ToShader(uniforms, inputs);

        var paint = painter.Fill(shader);
        // The shader already contains the background, so its output replaces the pixels instead of
        // blending with them.
        paint.BlendMode = SKBlendMode.Src;
        painter.Canvas.Save();
        // Without the reset, the node's own transform would shift the coordinates away from those
        // of the copy.
        painter.Canvas.ResetMatrix();
        painter.Canvas.DrawPaint(paint);
        painter.Canvas.Restore();
    }
}
