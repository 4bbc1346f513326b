namespace Marvolen.Workbench.Scenes;

/// <summary>The few colours that the developers' scenes share.</summary>
internal static class SceneLook
{
    public static readonly Colour Card = Colour.Rgb(0x4A2C73);
    public static readonly Colour Accent = Colour.Rgb(0xFFC53D);
    public static readonly Colour Ink = Colour.Rgb(0xFFF4DC);

    public static Box Backdrop() => new(Colour.Rgb(0x241338)) { Stretch = Axes.Both };
}
