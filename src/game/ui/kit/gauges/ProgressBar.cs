using SkiaSharp;

namespace Tavrino.UI.Common;

/// <summary>A striped bar in a brass-rimmed groove, with an optional text across it.</summary>
public sealed class ProgressBar : Node
{
    private const float RimShare = 0.14f;
    private const float StripeSlant = 0.7f;

    private readonly Skin fill;

    /// <param name="hue">Honey, leaf, lagoon, coral or berry.</param>
    public ProgressBar(Hue hue, float width = 248, float height = 34)
    {
        (fill, Size) = (Skin.Fill(hue), new Vector2(width, height));
        Caption = Add(new Label(Typography.Display(height * 0.62f) with { LetterSpacing = 0.045f }) { Y = 1 });
    }

    public Label Caption { get; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Value { get; set => field = value > 0 ? Math.Min(value, 1) : 0; }

    /// <summary>Fills the bar to a count and writes it as "14/20".</summary>
    public void Show(int count, int total) => (Value, Caption.Text) = ((float)count / total, $"{count}/{total}");

    public Tween FillTo(float value, float seconds, Ease ease = Tweens.DefaultEase) =>
        this.Animate(() => Value, share => Value = share, value, seconds, ease);

    protected override void OnDraw(Painter painter)
    {
        Skin.Pill.Draw(painter, Bounds);
        if (Value <= 0) return;

        // The bar is never shorter than its two round ends.
        var groove = Bounds.Grown(-Height * RimShare);
        var bar = groove with { Size = new Vector2(float.Lerp(groove.Height, groove.Width, Value), groove.Height) };
        fill.Draw(painter, bar);
        DrawStripes(painter, bar);
    }

    private static void DrawStripes(Painter painter, Rect bar)
    {
        var (light, clear) = (SKColors.White, SKColors.White.WithAlpha(0));
        var across = Vector2.Normalize(new Vector2(1, -StripeSlant)) * bar.Height * 0.8f;
        using var stripes = SKShader.CreateLinearGradient(
            bar.Min, bar.Min + across, [clear, light, light, clear], [0, 0.06f, 0.4f, 0.46f], SKShaderTileMode.Repeat);
        painter.Canvas.DrawRoundRect(bar, bar.Height / 2, bar.Height / 2, painter.Fill(stripes, 0.2f));
    }
}
