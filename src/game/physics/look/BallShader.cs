using SkiaSharp;

namespace Tavrino.PlayCore.Physics;

/// <summary>Draws a lit ball of radius 1 whose face, a cell of the atlas, turns with the ball's rotation.</summary>
public static class BallShader
{
    /// <summary>The width and height of one face, as shares of the atlas.</summary>
    private static readonly Vector2 CellShare = new(0.125f, 0.25f);

    private static readonly SKRect Bounds = new(-1.15f, -1.15f, 1.15f, 1.15f);

    private static readonly SKRuntimeEffect Effect = SKRuntimeEffect.CreateShader(Source, out var errors)
        ?? throw new InvalidOperationException(errors);

    // A cell holds one half of a ball in stereographic projection; the far half is the same, turned about y.
    private const string Source = """
        uniform shader atlas;
        uniform float3 cell;
        uniform float4 unturn;
        uniform float3 ground;
        uniform float pixel;
        uniform float light;
        uniform float opacity;

        float3 face(float2 p) {
            float3 n = normalize(float3(p, -sqrt(max(0, 1 - dot(p, p)))));
            n += 2 * cross(unturn.xyz, cross(unturn.xyz, n) + unturn.w * n);
            float2 projected = float2(n.z > 0 ? -n.x : n.x, -n.y) / (1 + abs(n.z));
            return atlas.eval(cell.xy + projected * cell.z).rgb;
        }

        half4 main(float2 p) {
            float2 a = float2(0.3, 0.1) * pixel;
            float2 b = float2(-a.y, a.x);
            float3 colour = (face(p + a) + face(p - a) + face(p + b) + face(p - b)) / 4;

            float r = length(p);
            float fromLamp = distance(p, float2(-0.24, 0.36)) / 1.4;
            colour = mix(colour, float3(1), 0.2 * (1 - smoothstep(0, 0.38, fromLamp)));
            colour = mix(colour, float3(0.16, 0.06, 0.25), 0.58 * smoothstep(0.48, 1.08, fromLamp));
            colour += (0.16 + 1.3 * ground) * smoothstep(0.74, 0.97, r)
                * smoothstep(0.55, 1, dot(p, float2(0.55, -0.83)));

            float2 g = p - float2(-0.4, 0.58);
            float glint = length(float2(dot(g, float2(0.83, 0.56)) / 0.34, dot(g, float2(-0.56, 0.83)) / 0.19));
            colour = mix(colour, float3(1), 0.5 * (1 - smoothstep(0.75, 1.1, glint)));
            colour = mix(colour, float3(1), 1 - smoothstep(0.3, 0.6, glint));

            float body = saturate((1 - r) / pixel + 0.5);
            float outline = 0.5 * saturate((1.05 - r) / pixel + 0.5);
            return half4(saturate(colour) * light * body, max(body, outline)) * opacity;
        }
        """;

    /// <param name="face">The lower left corner of the ball's cell, as shares of the atlas.</param>
    /// <param name="ground">The colour of the light that the cloth throws back.</param>
    /// <param name="light">1 on the cloth, 0 at the bottom of a pocket.</param>
    public static void Draw(
        SKCanvas canvas, SKImage atlas, Vector2 face, Quaternion rotation, Vector3 ground, float light, float opacity)
    {
        const float EquatorShare = 30f / 64;
        var middle = face + CellShare / 2;
        var matrix = canvas.TotalMatrix;
        using var faces = atlas.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var uniforms = new SKRuntimeEffectUniforms(Effect)
        {
            ["cell"] = new SKPoint3(
                middle.X * atlas.Width, (1 - middle.Y) * atlas.Height, EquatorShare * CellShare.X * atlas.Width),
            ["unturn"] = new[] { -rotation.X, -rotation.Y, -rotation.Z, rotation.W },
            ["ground"] = new SKPoint3(ground.X, ground.Y, ground.Z),
            ["pixel"] = 1 / new Vector2(matrix.ScaleX, matrix.SkewY).Length(),
            ["light"] = light,
            ["opacity"] = opacity,
        };
        using var children = new SKRuntimeEffectChildren(Effect) { ["atlas"] = faces };
        using var shader = Effect.ToShader(uniforms, children);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(Bounds, paint);
    }
}
