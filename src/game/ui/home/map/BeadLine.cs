using Tavrino.DataModels;
using Tavrino.UI.Components;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

/// <summary>The beads from one node of a page to another.</summary>
public sealed class BeadLine : Node
{
    /// <summary>The curve is laid out small and magnified, which spreads its dots into separate beads.</summary>
    private const float Magnification = 2.1f;

    /// <summary>The beads' pictures: lit, then grey.</summary>
    private static readonly string[] LinesBgSprites = ["home/dot-lit", "home/dot-grey"];

    private readonly BezierImage beads;
    private readonly Vector2 bend;
    private readonly Vector2 end;
    private readonly Vector2 start;

    private BeadLine(Vector2 start, Vector2 bend, Vector2 end)
    {
        (this.start, this.bend, this.end) = (start, bend, end);
        var control = (bend - (start + end) / 2) / Magnification;
        beads = Add(new BezierImage(LinesBgSprites[1])
        {
            Position = (start + end) / 2,
            Size = Vector2.Abs(end - start) / Magnification,
            Zoom = Magnification,
            startPosX = Math.Sign(start.X - end.X),
            startPosY = Math.Sign(start.Y - end.Y),
            endPosX = Math.Sign(end.X - start.X),
            endPosY = Math.Sign(end.Y - start.Y),
            controlPosX = control.X,
            controlPosY = control.Y,
        });
    }

    public bool IsLit { get => beads.Key == LinesBgSprites[0]; set => beads.Key = LinesBgSprites[value ? 0 : 1]; }

    /// <summary>The share of the beads that show, from the start.</summary>
    public float FillAmount { get => beads.FillAmount; set => beads.FillAmount = value; }

    /// <param name="place">The level's place in its league, from 1.</param>
    public static BeadLine AfterLevel(int place) =>
        new(PageLayout.Levels[place - 1], PageLayout.Bends[place - 1], PageLayout.Levels[place]);

    /// <param name="boss">0 for a page's first boss, 1 for its second.</param>
    public static BeadLine ToBoss(int boss) => new(
        PageLayout.Levels[(boss + 1) * LevelSlots.PerStretch - 1], PageLayout.BossBends[boss], PageLayout.Bosses[boss]);

    public Vector2 PointAt(float share) =>
        BezierUtil.CalculatePoint(share, new Vector3(start, 0), new Vector3(bend, 0), new Vector3(end, 0)).AsVector2();
}
