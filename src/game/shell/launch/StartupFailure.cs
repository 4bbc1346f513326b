namespace Tavrino.Shell;

/// <summary>Says why the game could not start, until the player clicks or has had time to read, and ends it.</summary>
public sealed class StartupFailure : Node
{
    public const int ExitCode = 1;

    private const float ReadingSeconds = 12;
    private const float TextWidth = 620;

    // Text only: any picture may be the very thing that is broken.
    private StartupFailure(string reason)
    {
        (Stretch, Interactive, SortOrder) = (Axes.Both, true, int.MaxValue);
        Add(new Column(gap: 44)
        {
            Paragraph(Label.OfTerm("Startup_Failed_Title", Typography.Heading)),
            Paragraph(Label.OfTerm("Startup_Failed_Advice", Typography.Light)),
            Paragraph(new Label(reason, Typography.LightCaption)),
            Paragraph(Label.OfTerm("Startup_Failed_Close", Typography.Light)),
        });
        After(ReadingSeconds, Quit);
    }

    internal static void Show(Exception error) => Show(error.Message, error.ToString());

    internal static void Show(string reason, string? logLine = null)
    {
        Log.Error(logLine ?? reason);
        Host.Current.Root.Add(new StartupFailure(reason));
    }

    protected override void OnDraw(Painter painter) => painter.Canvas.DrawRect(Bounds, painter.Fill(Palette.Night));

    protected override void OnClick(PointerEvent pointer) => Quit();

    protected override void OnQuitting() => Quit();

    private static Label Paragraph(Label label) => label.Configure(_ => (label.Width, label.Wraps) = (TextWidth, true));

    private void Quit() => Host.RequestQuit(ExitCode);
}
