/*
 * Applies the player's settings as they are tapped. OnOpen loads the stored values into the
 * controls; a switch handler then flips its value in DataBase.System and hands the new one to
 * Switched, which moves the switcher and logs the tap. The language comes back as an event:
 * OnBtnLang opens LanguageView, and OnSelectedLang sets the language that is announced.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.Utils;

namespace Tavrino.UI.Setting;

/// <summary>The player's switches, the language, the privacy page and the version.</summary>
[Template("SettingView")]
public sealed partial class SettingView : PopupView
{
    /// <summary>
    /// Shown in the version label only; the click log in OnBtnVersion sends the version without it.
    /// </summary>
    private const string BuildStamp = " build20210514r1";
    private const string PackagedPrivacyPage = "privacy.html";

    private static SystemTable Settings => DataBase.System;

    /// <summary>
    /// The compound assignment flips the setting and yields its new value: from true, true ^ true
    /// stores and passes false, logged as "isLeft = 0". Arguments are evaluated before the call, so
    /// the setting changes before the switcher moves.
    /// </summary>
    public void OnBtnOperateArea() => Switched(
        _shakeSwitcher, Settings.IsOperateAreaInLeft ^= true, ButtonPlace.setting_left_operate_button, "isLeft");

    public void OnBtnShake() =>
        Switched(_shakeSwitcher, Settings.ShakeOn ^= true, ButtonPlace.setting_shake_button, "shake");

    public void OnBtnBgm() => Switched(_bgmSwitcher, Settings.MusicOn ^= true, ButtonPlace.setting_bgm_button, "bgm");

    public void OnBtnSound() =>
        Switched(_fxsSwitcher, Settings.SoundOn ^= true, ButtonPlace.setting_sound_button, "sound");

    /// <summary>The address can come from a download, so only a web page is let through to the system.</summary>
    public void OnBtnPrivacy()
    {
        var address = Config.GetDefConfModel().PrivacyUrl;
        if (string.IsNullOrWhiteSpace(address))
        {
            // Uri needs an absolute path to make a file address of it, hence GetFullPath.
            Host.Options.OpenInBrowser(new Uri(Path.GetFullPath(Host.Catalogue.PathOf(PackagedPrivacyPage))));
        }
        else if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
        {
            Host.Options.OpenInBrowser(page);
        }
        else
        {
            Log.Warning("PrivacyUrl is not a web address: {0}", LogText.Escape(address));
        }
    }

    public void OnBtnLang() => UIController.Open(ViewId.LanguageView).Detach();

    public void OnSelectedLang(string langCode)
    {
        // Set first, because ShowLanguage reads the current language and not langCode.
        LocalizeManager.CurrentLanguage = langCode;
        ShowLanguage();
    }

    public void OnBtnVersion()
    {
        EventManager.INSTANCE.LogButtonClick(
            ButtonPlace.setting_version_button, Vid, $"version = {VersionUtil.Version}");
        if (VersionUtil.isDebugVersion) backDoor.Active = !backDoor.Active;
    }

    public void OnCloseBtnClick() => Close();

    protected override void OnOpen()
    {
        _verTxt.SetTerm("Setting_Version", ("number", VersionUtil.Version + BuildStamp));
        ShowLanguage();
        // SetSwitched only shows a state and does not call the click handler, so loading the
        // stored values flips none of them.
        _shakeSwitcher.SetSwitched(Settings.IsOperateAreaInLeft, animating: false);
        _bgmSwitcher.SetSwitched(Settings.MusicOn, animating: false);
        _fxsSwitcher.SetSwitched(Settings.SoundOn, animating: false);
        backDoor.Active = false;
        Event.Register<string>(EventTags.SelectedLangChanged, OnSelectedLang);
    }

    private void ShowLanguage() => _langTxt.Text = LanguageItem.NameOf(LocalizeManager.CurrentLanguage);

    private void Switched(Switcher switcher, bool value, string buttonName, string key)
    {
        switcher.SetSwitched(value, animating: true);
        EventManager.INSTANCE.LogButtonClick(buttonName, Vid, $"{key} = {(value ? 1 : 0)}");
    }
}
