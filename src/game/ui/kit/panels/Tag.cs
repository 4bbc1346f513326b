/*
 * Sizes a coloured capsule to its label: the constructor fixes the height, and the width follows
 * the text.
 */
namespace Tavrino.UI.Common;

/// <summary>A word or two on a small coloured capsule.</summary>
public sealed class Tag : Node
{
    private readonly Skin skin;

    public Tag(Hue hue, string? term = null, float height = 30)
    {
        (skin, Height) = (Skin.Tag(hue), height);
        Label = Add(new Label(Typography.Display(height * 0.64f, hue) with { FootColour = null }) { Y = 1 });
        if (term is not null) Label.SetTerm(term);
    }

    public Label Label { get; }

    /// <summary>
    /// At a height of 30 the capsule is 24 wider than its label.
    /// </summary>
    protected override Vector2 NaturalSize => new(Label.Width + (GivenHeight ?? 0) * 0.8f, 0);

    protected override void OnDraw(Painter painter) => skin.Draw(painter, Bounds);
}
