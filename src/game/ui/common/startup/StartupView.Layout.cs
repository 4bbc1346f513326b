namespace Tavrino.UI.StartUp;

public sealed partial class StartupView
{
    private const string LoadingTerm = "Startup_Loading";

    // It grows to the right, so that the word stands still while the dots come and go.
    private readonly Label _loadingTxt = new(Typography.Display(36)) { Pivot = Align.Left };
    private readonly KitButton startButton;

    public StartupView() => startButton = Kit.PrimaryButton("Kit_Play", () => OnStartButtonClick().Detach());

    protected override Node Build() => new Node { Stretch = Axes.Both }.With(
        new Picture("startup/scene"),
        new Picture("startup/logo", 720).At(0, 376).Bobbing(height: 8, seconds: 1.6f),
        Kit.Sparkles(640, 300).At(0, 340),
        Kit.WaitingBalls().At(Align.Bottom, 0, 122),
        _loadingTxt.At(Align.Bottom, -70, 58),
        startButton.At(Align.Bottom, 0, 110));
}
