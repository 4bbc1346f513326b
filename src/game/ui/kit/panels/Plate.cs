namespace Tavrino.UI.Common;

/// <summary>A column of children on a skin, as large as they need unless it is given a size.</summary>
public class Plate : Column
{
    public Plate(Skin skin, float padding = 0, float gap = Spacing.Tight)
        : base(gap) => (Skin, Padding) = (skin, new Insets(padding));

    public Skin Skin { get; set; }

    protected override void OnDraw(Painter painter) => Skin.Draw(painter, Bounds);
}
