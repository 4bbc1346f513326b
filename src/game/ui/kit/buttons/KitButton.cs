namespace Tavrino.UI.Common;

/// <summary>A glossy button that sinks onto its lip while held and turns to stone while disabled.</summary>
public sealed class KitButton : TapButton
{
    // Shares of the face's height.
    private const float CaptionShare = 0.54f;
    private const float IconShare = 0.76f;
    private const float RestingLift = 0.025f;
    private const float Travel = 0.0675f;
    private const float SideMargin = 0.2f;

    private readonly Row content;
    private Skin skin;

    /// <param name="hue">Honey, leaf, lagoon, coral or berry.</param>
    /// <param name="term">The caption; a figure is set through <see cref="Caption"/> instead.</param>
    /// <param name="icon">The name of an icon to stand before the caption.</param>
    public KitButton(Hue hue, Vector2 size, Action? onClick, string? term = null, string? icon = null)
        : base(onClick)
    {
        (Size, Name, skin) = (size, term ?? icon ?? Name, Skin.Button(hue));
        content = Add(new Row(size.Y * 0.14f));
        if (icon is not null) Icon = content.Add(Kit.Icon(icon, size.Y * IconShare));
        Caption = content.Add(new Label(Typography.Light));
        if (term is not null) Caption.SetTerm(term);
        Hue = hue;
    }

    public Label Caption { get; }

    public Picture? Icon { get; }

    /// <summary>The figure in the well that <see cref="WithPrice"/> added.</summary>
    public Label? Price { get; private set; }

    /// <summary>The well around <see cref="Price"/>, to hide when there is nothing to pay.</summary>
    public Node? PriceWell { get; private set; }

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    /// <summary>Adds a sunken well after the caption that shows what pressing costs.</summary>
    public KitButton WithPrice(int price = 0, string icon = "coin")
    {
        var height = Height * 0.6f;
        var padding = new Insets(height * 0.1f, 0, height * 0.34f, 0);
        Price = new Label($"{price}", new TextStyle(height * 0.64f, Colour.White));
        var well = new Row(height * 0.16f) { Height = height, Padding = padding, X = height * 0.12f };
        PriceWell = content.Add(well.With(new Hollow(this), Kit.Icon(icon, height * 0.9f), Price));
        return this;
    }

    protected override void OnDraw(Painter painter)
    {
        skin.Draw(painter, Bounds);

        // Fitted as it is drawn, since the caption changes with the language and the price with the level.
        Caption.Active = Caption.Text.Length > 0;
        var room = Math.Max(Width - 2 * SideMargin * Height, IconShare * Height);
        content.Zoom = Math.Min(1, room / Math.Max(content.Width, 1));
    }

    protected override void OnStateChanged()
    {
        skin = Skin.Button(ShownHue, IsPressed);
        content.Y = Height * (IsPressed ? RestingLift - Travel : RestingLift);

        var lettering = Typography.Display(Height * CaptionShare, Hue);
        Caption.Style = Enabled ? lettering : lettering with { FootColour = null, Outline = Palette.Stone.Shade };
    }

    private Hue ShownHue => Enabled ? Hue : Palette.Stone;

    /// <summary>A capsule pressed into the button's face.</summary>
    private sealed class Hollow : Box
    {
        private readonly KitButton button;

        public Hollow(KitButton button)
            : base(Colour.Clear) => (this.button, Floats, Stretch, Radius) = (button, true, Axes.Both, button.Height);

        protected override void OnDraw(Painter painter)
        {
            var hue = button.ShownHue;
            var rim = Bounds with { Min = Bounds.Min - new Vector2(0, 2) };
            painter.Canvas.DrawRoundRect(rim, Height / 2, Height / 2, painter.Fill(hue.Highlight.WithAlpha(0.6f)));
            (Colour, FootColour) = (hue.Outline, Colour.Lerp(hue.Outline, hue.Shade, 0.6f));
            base.OnDraw(painter);
        }
    }
}
