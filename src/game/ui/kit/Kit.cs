namespace Tavrino.UI.Common;

/// <summary>The pieces that every view is put together from. Buttons and flourishes have files of their own.</summary>
public static partial class Kit
{
    public static string IconKey(string name) => $"icons/{name}";

    public static Picture Icon(string name, float size) =>
        new(IconKey(name)) { Size = new Vector2(size), KeepsAspect = true };

    /// <summary>One line, as wide as its words. It is brown, for cream, unless a style is given.</summary>
    public static Label Text(string term, TextStyle? style = null, params object[] arguments) =>
        Label.OfTerm(term, style ?? Typography.Body, arguments)
            .Configure(label => label.MaxWidth = Spacing.ContentWidth);

    /// <summary>Centred sentences that wrap.</summary>
    public static Label Paragraph(string term, TextStyle? style = null, float width = Spacing.ContentWidth) =>
        Text(term, style).Configure(label => (label.Width, label.Wraps) = (width, true));

    /// <summary>A heading between two diamond-tipped rules.</summary>
    public static Row Divider(string term) => new(Spacing.Small)
    {
        new Picture("kit/divider"),
        Text(term).Configure(label => label.MaxWidth = 330),
        new Picture("kit/divider") { Scale = new Vector2(-1, 1) },
    };

    /// <summary>An icon and the figure that goes with it.</summary>
    public static Row Amount(string icon, Label figure) => new(Spacing.Tight)
    {
        Icon(icon, figure.Style.Size * 1.25f),
        figure,
    };

    /// <summary>A row of balls that hop in turn while something loads.</summary>
    public static Row WaitingBalls()
    {
        const int Balls = 5;
        const float Beat = 0.13f;

        var row = new Row(Spacing.Tight) { Padding = new Insets(0, Spacing.Small, 0, 0) };
        for (var id = 1; id <= Balls; id++)
        {
            var ball = row.Add(new Picture($"SmallBallIcon/icon_ball_{id}", 46));
            ball.MoveYTo(Spacing.Small, 3 * Beat).Delayed(id * Beat).Loop(yoyo: true);
        }

        return row;
    }

    /// <summary>Empty room in a row or a column.</summary>
    public static Node Gap(float size) => new("Gap") { Size = new Vector2(size) };

    /// <summary>What lies between a pop-up and the screen behind it.</summary>
    public static Frost Scrim() =>
        new() { Tint = Colour.Rgb(0x3A1850, 0.76f), EdgeTint = Palette.Night.WithAlpha(0.86f) };
}
