namespace Tavrino.UI.Components.UI;

/// <summary>A tutorial hint: a few words, a glow behind the target, and a finger that keeps pointing at it.</summary>
[Template("GuideRollBack", "Guide_RollBack", "prop-undo")]
[Template("GuideLuckyShot", "Guide_LuckyShotButton", "target")]
[Template("GuideLuckyShot2", "Guide_LuckyShotStart", "target")]
public sealed class GuideChildView : Node
{
    private const float StrokeSeconds = 0.8f;
    private const float StrokeLength = 70;
    private const float WordsDistance = 290;

    /// <summary>Below this height on the screen there is no room for the hint under its target.</summary>
    private const float LowestForHintBelow = -280;

    private readonly Node halo = Kit.Halo(340);
    private readonly Plate words;

    public GuideChildView(string term, string icon)
    {
        var sentence = new Row(Spacing.Small) { Kit.Icon(icon, 92), Kit.Paragraph(term, width: 400) };
        words = new Plate(Skin.Slip, Spacing.Medium) { sentence };
        AddRange([halo, words, GuideFinger]);
    }

    /// <summary>Its pivot is the fingertip.</summary>
    public Picture GuideFinger { get; } = new("icons/hand", 124) { Pivot = new Vector2(0.4f, 0.95f) };

    public void Init(Node target)
    {
        Stretch = Axes.Both;
        GuideFinger.SortOrder = target.SortOrder + 1;
        GuideFinger.StopTweens();
        GuideFinger.Animate(StrokeSeconds, progress => PointAt(target, progress), Ease.Linear).Loop(yoyo: true);
        PointAt(target, 0);
    }

    // Placed afresh on every frame, because the target may still be arriving with its view.
    private void PointAt(Node target, float progress)
    {
        var goal = target.ScreenBounds.Centre;
        var side = goal.Y < LowestForHintBelow ? 1 : -1;
        var away = Vector2.Normalize(new Vector2(goal.X > Screen.Width / 4 ? -0.7f : 0.7f, side));

        halo.ScreenPosition = goal;
        words.ScreenPosition = new Vector2(0, goal.Y + side * WordsDistance);
        GuideFinger.ScreenPosition = goal + away * StrokeLength * (1 - progress);
        GuideFinger.Rotation = float.RadiansToDegrees(MathF.Atan2(away.X, -away.Y));
    }
}
