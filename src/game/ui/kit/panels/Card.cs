namespace Tavrino.UI.Common;

/// <summary>One thing on offer: its picture in a showcase, its name, a line about it and buttons on its foot.</summary>
public sealed class Card : Plate
{
    private const float Border = 10;

    /// <param name="footed">Leaves room under the text for the buttons of <see cref="Foot"/>.</param>
    public Card(Hue hue, float width = 244, bool footed = true)
        : base(Skin.Card, gap: 0)
    {
        var inner = width - 2 * Border;
        (Width, Padding) = (width, new Insets(Border, Border, Border, footed ? Spacing.Large : Spacing.Small));

        Showcase = Add(new Showcase(hue, inner, inner * 0.7f));
        Icon = Showcase.Add(new Picture { Size = new Vector2(inner * 0.62f), KeepsAspect = true });
        Title = Add(new Label(Typography.Strong.Sized(30)) { Size = new Vector2(inner, 46), Y = -4 });
        Caption = Add(new Label(Typography.Caption.Sized(19)) { Width = inner, Wraps = true });
        Foot = Add(new Row(Spacing.Tight).Floating(Align.Bottom, 0, 2));
    }

    public Showcase Showcase { get; }

    public Picture Icon { get; }

    public Label Title { get; }

    public Label Caption { get; }

    /// <summary>Straddles the lower edge; it suits buttons of <see cref="ButtonSize.Small"/>.</summary>
    public Row Foot { get; }
}
