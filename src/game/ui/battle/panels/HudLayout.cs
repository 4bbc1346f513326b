using Tavrino.DB;

namespace Tavrino.UI.Battle;

/// <summary>
/// The places round the table. They are given for a right-handed player, and mirrored for a left-handed one.
/// </summary>
public static class HudLayout
{
    private const float TableShift = -34;
    private const float UnavailableAlpha = 0.5f;
    private const float DimSeconds = 0.2f;

    /// <summary>1 when the shot controls are on the right, -1 when they are on the left.</summary>
    public static int Side => DataBase.System.IsOperateAreaInLeft ? -1 : 1;

    /// <summary>The middle of the plaque that hangs over the table.</summary>
    public static Vector2 Plaque => Place(TableShift, 600);

    public static Vector2 SpinButton => Place(181, 596);

    /// <summary>The middle of the lowest prop button; the others stand above it.</summary>
    public static Vector2 LastProp => Place(311, 140);

    public static Vector2 UndoButton => Place(297, -580);

    public static Vector2 Place(float x, float y) => new(Side * x, y);

    /// <summary>Dims a control for as long as it ignores the pointer.</summary>
    public static void ShowAvailable(Node control, bool isAvailable)
    {
        control.StopTweens();
        control.FadeTo(isAvailable ? 1 : UnavailableAlpha, DimSeconds);
    }

    /// <summary>Puts a counter in the first or the second row of the corner opposite the controls.</summary>
    public static T InCounterRow<T>(this T counter, int row)
        where T : Node
    {
        // A counter's icon stands out of its left end, so the margin is wider there.
        var dock = Side > 0 ? Align.TopLeft : Align.TopRight;
        (counter.Anchor, counter.Pivot) = (dock, dock with { Y = 0.5f });
        return counter.At(Side > 0 ? 34 : -16, -44 - 66 * row);
    }

    /// <summary>The plaque's board. Its children are placed from the middle of the part that shows.</summary>
    public static Node PlaqueWith(params IEnumerable<Node> content) =>
        new Node("Plaque") { Position = Plaque, Size = new Vector2(266, 144) }
            .With([new Picture("hud/plaque").At(0, 38), .. content]);
}
