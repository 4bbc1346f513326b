namespace Tavrino.UI.Common;

/// <summary>A panel under a ribbon. Its children stand in a column, and it is as tall as they need.</summary>
public sealed class Dialog : Column
{
    /// <summary>Half of what a crest adds to the height, so that the whole stays in the middle of the screen.</summary>
    private const float CrestDrop = 70;

    /// <param name="titleTerm">For a title with parameters give none, and set it through <see cref="Title"/>.</param>
    /// <param name="onClose">Gives the dialog a close button.</param>
    /// <param name="crest">Rises behind the ribbon; see <see cref="Kit.Crest"/>.</param>
    /// <param name="hue">The ribbon's.</param>
    public Dialog(
        string? titleTerm,
        Action? onClose = null,
        Node? crest = null,
        Hue? hue = null,
        float width = Spacing.DialogWidth)
        : base(Spacing.Medium)
    {
        (Width, Padding) = (width, new Insets(Spacing.Large, 114, Spacing.Large, 58));
        if (crest is not null)
        {
            Add(crest.Floating(Align.Top, 0, 104));
            Y = -CrestDrop;
        }

        Add(new Panel { Floats = true, Stretch = Axes.Both });
        Ribbon = Add(new Ribbon(titleTerm, hue).Floating(Align.Top, 0, -12));
        if (onClose is not null) CloseButton = Add(Kit.CloseButton(onClose).Floating(Align.TopRight, -12, -6));
    }

    public Ribbon Ribbon { get; }

    public Label Title => Ribbon.Title;

    public Button? CloseButton { get; }
}
