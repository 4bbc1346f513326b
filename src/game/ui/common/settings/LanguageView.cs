/*
 * Shows the current language above the list of choices, and follows the choice while it is open. A
 * tap on an item dispatches SelectedLangChanged; SettingView sets the current language from it,
 * and ShowSelected updates the heading and the marks here.
 */
namespace Tavrino.UI.Setting;

/// <summary>Lists the languages. It only announces a choice; the settings underneath apply it.</summary>
[Template("LanguageView")]
public sealed class LanguageView : PopupView
{
    private readonly Label _selectedLangTxt = new(Typography.Strong.Sized(40));
    private readonly LanguageList _listView = new();

    protected override Node Build() => new Dialog("Setting_Language", Close, hue: Palette.Lagoon, width: 580)
    {
        new Row(Spacing.Small) { Kit.Icon("language", 84), _selectedLangTxt },
        _listView,
    };

    protected override void OnOpen()
    {
        _listView.SetItems(Host.Terms.Languages);
        ShowSelected(LocalizeManager.CurrentLanguage);
        Event.Register<string>(EventTags.SelectedLangChanged, ShowSelected);
    }

    private void ShowSelected(string langCode)
    {
        _selectedLangTxt.Text = LanguageItem.NameOf(langCode);
        // The heading takes the code from the event, but the items compare themselves with
        // LocalizeManager.CurrentLanguage, so the marks are right only once
        // SettingView.OnSelectedLang has set it.
        _listView.RefreshSelected();
    }
}
