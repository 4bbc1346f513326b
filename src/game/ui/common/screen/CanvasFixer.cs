using Tavrino.NativeCore;

namespace Tavrino.UI.Components;

/// <summary>On a tall screen with a notch, lowers the top of some layouts of the canvas that it is on.</summary>
public sealed class CanvasFixer : Component
{
    private const float LargestOffsetShare = 0.042f;

    /// <summary>Nodes that stretch over the canvas.</summary>
    public List<Node> rootLayoutList { get; } = [];

    /// <summary>The band that covers what the layouts give up.</summary>
    public Node? topMask { get; init; }

    public ScreenTypeEnum screenType { get; private set; }

    public float offsetHeight { get; private set; }

    public static bool IsSpecialShapeScreen()
    {
        var answer = NativeMgr.IsNotchScreen();
        Log.Debug($">>> IsSpecialShapeScreen >> isSpecialShapeScreen : {answer}");
        return answer;
    }

    /// <summary>Adapts to the canvas's shape, notch or no notch.</summary>
    public void Fit()
    {
        var (canvasWeight, canvasHeight) = (Owner.Width, Owner.Height);
        screenType = (Percent(canvasWeight / canvasHeight) - Percent(Screen.Width / Screen.Height)) switch
        {
            0 => ScreenTypeEnum.DEFAULT,
            > 0 => ScreenTypeEnum.SHORT,
            _ => ScreenTypeEnum.LONG,
        };
        offsetHeight = screenType == ScreenTypeEnum.LONG
            ? Math.Min(
                (canvasHeight - Screen.Height) * (canvasHeight / Screen.Width) / 2, canvasHeight * LargestOffsetShare)
            : 0;
        Log.Debug($"screenType = {screenType}");
        if (rootLayoutList.Count == 0) return;

        if (screenType == ScreenTypeEnum.LONG) rootLayoutList.ForEach(LowerTop);
        if (topMask is not null) (topMask.Height, topMask.Position) = (offsetHeight, new Vector2(0, offsetHeight));
    }

    protected override void OnStart()
    {
        if (IsSpecialShapeScreen()) Fit();
    }

    private static int Percent(float ratio) => (int)Math.Round(ratio * 100.0);

    private void LowerTop(Node layout) =>
        (layout.Inset, layout.Y) = (layout.Inset with { Y = offsetHeight / 2 }, -offsetHeight / 2);
}
