namespace Tavrino.UI.Home;

/// <summary>The pieces that all start pop-ups are laid out from.</summary>
internal static class StartLook
{
    /// <summary>The dialog of a normal level, whose title waits for its number, or that of a boss.</summary>
    public static Dialog Dialog(bool isBoss, Action onClose) => isBoss
        ? new Dialog("Start_Boss", onClose, Kit.Crest(Kit.Icon("trophy", 178)), Palette.Berry)
        : new Dialog(null, onClose, Kit.Crest());

    public static KitButton PlayButton(Action onClick) => Kit.PrimaryButton("Kit_Play", onClick).Named("Play");
}
