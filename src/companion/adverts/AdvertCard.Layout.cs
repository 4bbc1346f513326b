/*
 * Lays out the advert card: its text styles, the poster, the status line and the close button. The
 * constructor adds what Build returns, and OnCreate and CountDown then animate the poster and fill
 * in the status.
 */
namespace Marvolen.Companion;

// The library cannot see the game's kit, so it has its own few styles, in the same palette.
public sealed partial class AdvertCard
{
    private static readonly TextStyle Title =
        new(53, Colour.White) { FootColour = Colour.Rgb(0xFFE9B8), Outline = Colour.Rgb(0x3A1B6E) };

    private static readonly TextStyle Headline = new(50, Colour.Rgb(0x3A1F3D));
    private static readonly TextStyle Slogan = new(29, Colour.Rgb(0x7A4326)) { Weight = FontWeight.Medium };
    private static readonly TextStyle Status = new(34, Colour.Rgb(0xFFF4DA));

    /// <summary>
    /// Starts at nine tenths of its size, from which OnCreate springs it to full size. As a field
    /// it exists before the constructor calls Build.
    /// </summary>
    private readonly Node poster = new Node { Y = 10, Zoom = 0.9f }.With(
        new Picture("advert/poster"),
        Line("Advert_Headline", Headline, maxWidth: 510).At(0, -260),
        Line("Advert_Slogan", Slogan, maxWidth: 510).At(0, -322),
        new Picture("advert/ribbon").At(0, 430),
        Line("Advert_Title", Title, maxWidth: 360).Configure(label => label.ArchRadius = 1430).At(0, 451));

    private readonly Label status = new(Status) { X = 28, MaxWidth = 320 };

    private static Label Line(string term, TextStyle style, float maxWidth) =>
        Label.OfTerm(term, style).Configure(label => label.MaxWidth = maxWidth);

    /// <summary>
    /// The close button pays nothing, even on a rewarded card: only a finished countdown earns.
    /// </summary>
    private Node[] Build() =>
    [
        new Picture("advert/backdrop") { Stretch = Axes.Both },
        poster,
        new Picture("advert/status").At(8, -510).With(status),
        new Button(() => Close(earned: false)) { new Picture("advert/close") }
            .Named(CloseButtonName).At(Align.TopRight, -72, -72),
    ];
}
