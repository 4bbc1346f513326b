/*
 * Lays out a pop-up that describes one chest, keeping the dialog, picture and label in fields so
 * that InitView can fill in their words, colour and picture on opening.
 */
using Tavrino.ConfigModels;

namespace Tavrino.UI.Settlement;

public sealed partial class ChestInfoPopView
{
    /// <summary>The closed star chest and the closed crown chest.</summary>
    private static readonly string[] Sprites =
        [ChestLook.Of(ChestType.NORMAL).Frame(0), ChestLook.Of(ChestType.LEGEND).Frame(0)];

    /// <summary>
    /// The title has no term yet, because it depends on the chest, which is known only on opening.
    /// </summary>
    private readonly Dialog dialog = new(titleTerm: null);
    private readonly Picture ChestImage = new() { Width = 380, Y = 62 };
    private readonly Label Desc = new(Typography.Body) { Width = Spacing.ContentWidth, Wraps = true };

    protected override Node Build() => dialog.With(
        new Showcase(Palette.Honey, Spacing.ContentWidth, 310).With(
            Kit.Halo(620, Colour.White),
            new Picture("fx/shadow") { Size = new Vector2(400, 100), Y = -112 },
            ChestImage.Bobbing(8)),
        Desc,
        Kit.PrimaryButton("Kit_Continue", OnContinueClick).Named("Continue"));
}
