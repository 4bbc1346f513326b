/*
 * Takes its size from the entry button inside it; a click starts the guide battle without awaiting
 * it.
 */
namespace Tavrino.UI.Common.Btn;

/// <summary>Starts the tutorial.</summary>
public sealed class HowToPlayButton : Node
{
    public HowToPlayButton() =>
        Size = Add(new EntryButton("book", "Entry_HowToPlay", OnButtonClick, Palette.Leaf)).Size;

    private static void OnButtonClick() => GameManager.Instance.GoGuideBattle().Detach();
}
