namespace Tavrino.UI.Common;

/// <summary>A red dot with a count or a mark on it, which grows into a capsule for a long one.</summary>
public sealed class CountBadge : Node
{
    private readonly Label label;
    private readonly float diameter;

    public CountBadge(string text = "!", float diameter = 28)
    {
        (this.diameter, Floats) = (diameter, true);
        label = Add(new Label(text, Typography.Display(diameter * 0.72f, Palette.Coral) with { FootColour = null }));
        label.Y = 0.5f;
    }

    public string Text { get => label.Text; set => label.Text = value; }

    public Label Value => label;

    protected override Vector2 NaturalSize => new(Math.Max(diameter, label.Width + diameter * 0.36f), diameter);

    protected override void OnDraw(Painter painter) => Skin.Badge.Draw(painter, Bounds);
}
