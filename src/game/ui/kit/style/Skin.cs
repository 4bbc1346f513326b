namespace Tavrino.UI.Common;

/// <summary>A picture that stretches to any rectangle without bending its corners.</summary>
/// <param name="Bleed">How far the picture's outline, lip and shadow reach beyond the rectangle.</param>
/// <param name="Corner">How far into the rectangle the parts reach that must not stretch.</param>
/// <param name="IsStrip">A strip is scaled as a whole to the rectangle's height, and only its length stretches.</param>
public sealed record Skin(string Key, float Bleed, float Corner, bool IsStrip = false)
{
    /// <summary>Cream in a walnut frame: the body of a dialog.</summary>
    public static readonly Skin Panel = new("kit/panel", 56, 64);

    /// <summary>Dark plum in a walnut frame.</summary>
    public static readonly Skin Plaque = new("kit/plaque", 20, 40);

    /// <summary>A raised white card.</summary>
    public static readonly Skin Card = new("kit/card", 24, 34);

    /// <summary>A hollow in a cream panel.</summary>
    public static readonly Skin Inset = new("kit/inset", 4, 30);

    /// <summary>A cream note that floats over a screen.</summary>
    public static readonly Skin Slip = new("kit/slip", 20, 30);

    /// <summary>A sunken plum capsule with a brass rim.</summary>
    public static readonly Skin Pill = new("kit/pill", 16, 26, IsStrip: true);

    public static readonly Skin LitPill = Pill with { Key = "kit/pill-on" };

    /// <summary>A sunken plum capsule without a rim.</summary>
    public static readonly Skin Well = new("kit/well", 4, 22, IsStrip: true);

    public static readonly Skin Badge = new("kit/badge", 8, 16, IsStrip: true);

    /// <summary>Honey, leaf, lagoon, coral, berry or, never pressed, stone.</summary>
    public static Skin Button(Hue hue, bool pressed = false) =>
        new($"kit/button-{hue.Name}{(pressed ? "-pressed" : "")}", 24, 40, IsStrip: true);

    /// <summary>Honey, leaf, lagoon, coral, berry, stone or plum.</summary>
    public static Skin Tag(Hue hue) => new($"kit/tag-{hue.Name}", 12, 17, IsStrip: true);

    /// <summary>Honey, leaf, lagoon, coral or berry.</summary>
    public static Skin Fill(Hue hue) => new($"kit/fill-{hue.Name}", 0, 14, IsStrip: true);

    public void Draw(Painter painter, Rect area)
    {
        if (area.Height <= 0) return;

        var sprite = Sprite.Load(Key);
        var zoom = IsStrip ? area.Height / (sprite.Size.Y - 2 * Bleed) : 1;
        var border = Bleed + Corner;

        painter.Canvas.Save();
        painter.Canvas.Translate(area.Centre);
        painter.Canvas.Scale(zoom);
        var target = Rect.Centred(Vector2.Zero, area.Size / zoom).Grown(Bleed);
        painter.DrawSprite(sprite, target, slice: new Insets(border, IsStrip ? 0 : border));
        painter.Canvas.Restore();
    }
}
