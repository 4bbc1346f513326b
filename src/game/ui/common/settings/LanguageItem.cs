/*
 * Draws one row for a language code and reports a tap on it. Init gives the row its code, and
 * RefreshSelected compares that with the current language to show or hide the honey plate and its
 * tick. A tap does not mark the row: it logs and dispatches SelectedLangChanged, and the mark
 * follows when LanguageView refreshes its list.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Setting;

/// <summary>A language to pick, under its own name for itself.</summary>
public sealed class LanguageItem : TapButton
{
    private static readonly Colour UnselectedInk = Colour.Rgb(0xF6D88A);

    private readonly Label langText = new(Typography.Strong.Sized(38)) { Y = 1 };
    private readonly Plate _selectedNode = new(Skin.Tag(Palette.Honey)) { Stretch = Axes.Both };
    private string langCode = "";

    public LanguageItem()
    {
        Size = new Vector2(420, 80);
        Clicked += OnItemClick;
        _selectedNode.Add(Kit.Icon("tick", 60).Floating(Align.Right, -52, 2));
        // Listed from back to front: the plum plate, the honey one that covers it while selected,
        // then the text over both.
        AddRange([new Plate(Skin.Tag(Palette.Plum)) { Stretch = Axes.Both }, _selectedNode, langText]);
    }

    /// <summary>A language that an update brought without a name goes by its code.</summary>
    public static string NameOf(string code)
    {
        var (terms, term) = (Host.Current.Terms, $"Language_{code}");
        return terms.Contains(term) ? terms.Get(term) : code;
    }

    public void Init(string code)
    {
        (langCode, Name, langText.Text) = (code, code, NameOf(code));
        RefreshSelected();
    }

    public void RefreshSelected() => SetSelected(langCode == LocalizeManager.CurrentLanguage);

    public void SetSelected(bool selected) =>
        (_selectedNode.Active, langText.Colour) = (selected, selected ? Colour.Black : UnselectedInk);

    public void OnItemClick()
    {
        EventManager.INSTANCE.LogButtonClick(
            ButtonPlace.language_item_button, ViewId.LanguageView, $"langCode = {langCode}");
        EventBus.Dispatch(EventTags.SelectedLangChanged, langCode);
    }
}
