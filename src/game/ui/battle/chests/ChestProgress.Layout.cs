/*
 * Builds a chest's entry on the home screen, taking its name and icon from IsStarChest, and needs
 * ProgressImage to exist before Build runs.
 */
namespace Tavrino.UI.Settlement;

public sealed partial class ChestProgress
{
    /// <summary>
    /// Stays still until UpdateProgress has moved the bar, which then places and plays it.
    /// </summary>
    private Emitter LightPs { get; } = new("fx/sparkle")
    {
        PlaysOnEnable = false,
        Burst = 12,
        Speed = (40, 150),
        Drag = 2,
        Lifetime = (0.4f, 0.8f),
        Colours = [Colour.White, Palette.Honey.Highlight],
    };

    private void Build()
    {
        var (term, icon) = IsStarChest ? ("Star_Chest", "chest-star") : ("Crown_Chest", "chest-crown");
        (Name, Size) = (term, new Vector2(356, 100));
        Add(new Picture("home/chest-plate").At(9, -4));
        Add(Kit.Text(term, Typography.Body.Sized(21)).At(46, 16));
        Add(ProgressImage.At(46, -15).With(LightPs));
        Add(Kit.Icon(icon, 116).At(-122, 6));
    }
}
