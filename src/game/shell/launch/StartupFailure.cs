using Newtonsoft.Json;

namespace Tavrino.Shell;

/// <summary>Says why the game could not start, until the player clicks or has had time to read, and ends it.</summary>
public sealed class StartupFailure : Node
{
    public const int ExitCode = 1;

    private const float ReadingSeconds = 12;
    private const float TextWidth = 620;

    /// <summary>Advice for damaged or missing files of the installation, which installing again replaces.</summary>
    internal const string ReinstallAdvice = "Startup_Failed_Advice";

    private const string DiskAdvice = "Startup_Failed_Disk";
    private const string NoAdvice = "Startup_Failed_Safe";

    // Text only: any picture may be the very thing that is broken.
    private StartupFailure(string reason, string advice)
    {
        (Stretch, Interactive, SortOrder) = (Axes.Both, true, int.MaxValue);
        Add(new Column(gap: 44)
        {
            Paragraph(Label.OfTerm("Startup_Failed_Title", Typography.Heading)),
            Paragraph(Label.OfTerm(advice, Typography.Light)),
            Paragraph(new Label(reason, Typography.LightCaption)),
            Paragraph(Label.OfTerm("Startup_Failed_Close", Typography.Light)),
        });
        After(ReadingSeconds, Quit);
    }

    internal static void Show(Exception error) => Show(error.Message, AdviceFor(error), error.ToString());

    internal static void Show(string reason, string advice, string? logLine = null)
    {
        Log.Error(logLine ?? reason);
        Host.Current.Root.Add(new StartupFailure(reason, advice));
    }

    /// <summary>
    /// A missing or unreadable file is the installation's, which installing again brings back. Any other refusal of
    /// the disk is the disk's, and installing again would only cost the room that it lacks. What is left is a fault
    /// of the game's own, which installing again would not mend either.
    /// </summary>
    internal static string AdviceFor(Exception error) => error switch
    {
        FileNotFoundException or DirectoryNotFoundException or JsonException or FormatException
            or InvalidDataException or KeyNotFoundException => ReinstallAdvice,
        IOException or UnauthorizedAccessException => DiskAdvice,
        _ => NoAdvice,
    };

    protected override void OnDraw(Painter painter) => painter.Canvas.DrawRect(Bounds, painter.Fill(Palette.Night));

    protected override void OnClick(PointerEvent pointer) => Quit();

    protected override void OnQuitting() => Quit();

    private static Label Paragraph(Label label) => label.Configure(_ => (label.Width, label.Wraps) = (TextWidth, true));

    private void Quit() => Host.RequestQuit(ExitCode);
}
