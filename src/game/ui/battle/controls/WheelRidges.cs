namespace Tavrino.UI.Battle;

/// <summary>The milled face of the aim wheel: ridges on a cylinder, crowding together towards its sides.</summary>
internal sealed class WheelRidges : Node
{
    private const float Radius = 134;
    private const float FaceHeight = 48;
    private const float Pitch = MathF.PI / 36;
    private const int RidgesEachSide = 15;

    private static readonly Colour Groove = Colour.Rgb(0x7A4326, 0.7f);
    private static readonly Colour Crest = Colour.White.WithAlpha(0.9f);

    /// <summary>How far the face has moved to the left, in widths of the wheel.</summary>
    public float offset { get; set; }

    protected override void OnDraw(Painter painter)
    {
        var turn = -2 * offset % Pitch;
        for (var ridge = -RidgesEachSide; ridge <= RidgesEachSide; ridge++)
        {
            var (across, facing) = MathF.SinCos(turn + ridge * Pitch);
            Stripe(Radius * across - 2 * facing, 4 * facing, Groove);
            Stripe(Radius * across + 2 * facing, 1.8f * facing, Crest);
        }

        void Stripe(float left, float width, Colour colour) =>
            painter.Canvas.DrawRect(left, -FaceHeight / 2, width, FaceHeight, painter.Fill(colour));
    }
}
