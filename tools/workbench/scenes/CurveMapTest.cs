/*
 * Draws a fixed six-point spline inside a camera view, with a dot on each point. The constructor
 * builds the backdrop and the empty line, and OnStart fills in the dots and the path.
 */
using Tavrino.UI.Common;

namespace Marvolen.Workbench.Scenes;

/// <summary>Marks the points of a spline and draws the path between them in even steps.</summary>
public sealed class CurveMapTest : Node
{
    private const float ViewHalfHeight = 10;
    private const float StepLength = 0.5f;
    private const int Accuracy = 3;

    private readonly Spline spline =
        new(new(-3, -8), new(3, -5), new(-3, -1.5f), new(3.5f, 2), new(-2.5f, 5), new(2, 8));
    private readonly Polyline lineRenderer = new(Palette.Cream.Base, thickness: 0.12f);
    private readonly Camera camera = new() { HalfHeight = ViewHalfHeight };

    public CurveMapTest()
    {
        Stretch = Axes.Both;
        AddRange([new Box(Palette.Night) { Stretch = Axes.Both }, camera.With([lineRenderer])]);
    }

    protected override void OnStart()
    {
        Log.Debug($"spline point ={spline.Points.Count}");
        camera.AddRange(spline.Points.Select(pointItem));
        // The loop has no increment of its own: Advance moves progress by reference, and the loop
        // ends once that reaches 1.
        for (var progress = 0f; progress < 1;)
        {
            lineRenderer.Points.Add(spline.Advance(ref progress, StepLength, Accuracy));
        }
    }

    /// <summary>
    /// The radius is half the size, 0.55 of 1.1, which rounds the square into a circle.
    /// </summary>
    private static Box pointItem(Vector2 place) =>
        new(Palette.Honey.Base) { Position = place, Size = new Vector2(1.1f), Radius = 0.55f };
}
