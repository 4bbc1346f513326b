/*
 * Builds the settings pop-up: a dialog with four rows, a privacy button and a version label that
 * can be tapped, and a debug panel after it. The constructor ties the switchers and the language
 * button to their handlers, Build places them, and OnOpen fills in their states and texts. The
 * debug panel starts hidden, and OnBtnVersion toggles it in a debug version.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Setting;

public sealed partial class SettingView
{
    private readonly Label _verTxt = new(Typography.Caption) { MaxWidth = Spacing.ContentWidth };
    private readonly DebugPanel backDoor = new() { Active = false };
    private readonly Switcher _bgmSwitcher;
    private readonly Switcher _fxsSwitcher;
    private readonly Switcher _shakeSwitcher;
    private readonly KitButton langButton;

    public SettingView()
    {
        // Made in the constructor because a field initialiser cannot refer to the instance methods
        // that these controls call.
        _bgmSwitcher = new Switcher(OnBtnBgm).Named("Music");
        _fxsSwitcher = new Switcher(OnBtnSound).Named("Sound");
        // Stands for the left-hand layout: its tap flips IsOperateAreaInLeft, which OnOpen also
        // loads into it.
        _shakeSwitcher = new Switcher(OnBtnOperateArea).Named("LeftHand");
        langButton = new KitButton(Palette.Lagoon, ButtonSize.Small, OnBtnLang)
            .Named("Language")
            .Reporting(ButtonName.setting_language_button, ViewId.SettingView);
    }

    private Label _langTxt => langButton.Caption;

    protected override Node Build() => new Column(Spacing.Medium)
    {
        new Dialog("Setting_Title", OnCloseBtnClick)
        {
            new Column(Spacing.Small)
            {
                Line("music", "Setting_Music", _bgmSwitcher),
                Line("sound", "Setting_Sound", _fxsSwitcher),
                Line("hand-left", "Setting_LeftHand", _shakeSwitcher),
                Line("language", "Setting_Language", langButton.At(0, 2)),
            },
            new KitButton(Palette.Honey, new Vector2(300, 70), OnBtnPrivacy, "Setting_Privacy", "privacy")
                .Reporting(ButtonName.setting_privacy_button, Vid),
            new TapButton(OnBtnVersion) { Name = "Version", HitMargin = Spacing.Tight }.With(_verTxt),
        },
        backDoor,
    };

    /// <summary>
    /// The control is placed by its centre, so half its width is taken off too: a Switcher, 132
    /// wide, gets -22 - 66 = -88, which leaves 22 to the right edge whatever the width. Passing
    /// control.Y on keeps a shift such as the 2 of langButton.
    /// </summary>
    private static Plate Line(string icon, string term, Node control) =>
        new Plate(Skin.Inset) { Size = new Vector2(Spacing.ContentWidth, 96) }.With(
            Kit.Icon(icon, 62).Floating(Align.Left, 52),
            Kit.Text(term, Typography.Strong).Floating(Align.Left, 100).Configure(name => name.Pivot = Align.Left),
            control.Floating(Align.Right, -22 - control.Width / 2, control.Y));
}
