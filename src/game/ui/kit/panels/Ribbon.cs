namespace Tavrino.UI.Common;

/// <summary>A stitched banner with an arched title. It takes a longer cut when the title needs one.</summary>
public sealed class Ribbon : Node
{
    private const float ShortestRoom = 316;
    private const float LongestRoom = 424;

    /// <param name="term">The title; without one, set it through <see cref="Title"/>.</param>
    /// <param name="hue">Coral if none is given; else honey, leaf, lagoon, berry or stone.</param>
    public Ribbon(string? term = null, Hue? hue = null)
    {
        Title = Add(new Label(Typography.Title) { Y = 10, MaxWidth = LongestRoom, ArchRadius = 1500 });
        Hue = hue ?? Palette.Coral;
        if (term is not null) Title.SetTerm(term);
    }

    public Label Title { get; }

    public Hue Hue
    {
        get;
        set => (field, Title.Style) = (value, Typography.Display(56, value) with { LetterSpacing = 0.02f });
    }

    protected override Vector2 NaturalSize => new(IsLong ? 480 : 372, 94);

    private bool IsLong => Title.Width > ShortestRoom;

    protected override void OnDraw(Painter painter)
    {
        var cloth = Sprite.Load($"kit/ribbon-{Hue.Name}{(IsLong ? "-wide" : "")}");
        painter.DrawSprite(cloth, Rect.Centred(Bounds.Centre, cloth.Size));
    }
}
