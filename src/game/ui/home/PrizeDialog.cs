/*
 * Builds the dialog for a prize pop-up: an icon in a showcase, the amount below it and a button
 * that calls onCollect.
 */
namespace Tavrino.UI.Home;

/// <summary>The look of a prize that has just been won.</summary>
internal static class PrizeDialog
{
    public static Dialog Of(string titleTerm, Node icon, Label amount, Action onCollect) =>
        new Dialog(titleTerm, hue: Palette.Honey, width: 580)
        {
            new Showcase(Palette.Berry, 420, 330)
            {
                // The halo comes first so as to lie behind the icon, which bobs inside a node of
                // its own while that node pops in.
                Kit.Halo(520).At(0, 36),
                new Node { icon.Bobbing(8) }.At(0, 34).PoppingIn(0.15f),
                amount.At(0, -112),
            },
            Kit.PrimaryButton("Kit_Collect", onCollect),
            Kit.Confetti().At(0, 80),
        };
}
