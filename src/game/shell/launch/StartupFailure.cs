namespace Tavrino.Shell;

/// <summary>Says why the game could not start, until the player clicks or has had time to read, and ends it.</summary>
public sealed class StartupFailure : Node
{
    public const int ExitCode = 1;

    private const float ReadingSeconds = 12;
    private const float TextWidth = 620;

    // Neither the kit nor a picture is used here: any asset may be the very thing that is broken.
    private static readonly Colour Night = Colour.Rgb(0x241338);
    private static readonly TextStyle Heading = new(52, Colour.Rgb(0xFFC53D));
    private static readonly TextStyle Body = new(32, Colour.Rgb(0xFFF4DC));
    private static readonly TextStyle Detail = new(24, Colour.Rgb(0xB9A6D6));

    private StartupFailure(string reason)
    {
        (Stretch, Interactive, SortOrder) = (Axes.Both, true, int.MaxValue);
        Add(new Column(gap: 44)
        {
            Paragraph(Label.OfTerm("Startup_Failed_Title", Heading)),
            Paragraph(Label.OfTerm("Startup_Failed_Advice", Body)),
            Paragraph(new Label(reason, Detail)),
            Paragraph(Label.OfTerm("Startup_Failed_Close", Body)),
        });
        After(ReadingSeconds, Quit);
    }

    internal static void Show(Exception error) => Show(error.Message, error.ToString());

    internal static void Show(string reason, string? logLine = null)
    {
        Log.Error(logLine ?? reason);
        Host.Current.Root.Add(new StartupFailure(reason));
    }

    protected override void OnDraw(Painter painter) => painter.Canvas.DrawRect(Bounds, painter.Fill(Night));

    protected override void OnClick(PointerEvent pointer) => Quit();

    protected override void OnQuitting() => Quit();

    private static Label Paragraph(Label label) => label.Configure(_ => (label.Width, label.Wraps) = (TextWidth, true));

    private void Quit() => Host.RequestQuit(ExitCode);
}
