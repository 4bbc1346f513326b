/*
 * Leaves onClick null because OpenViewBtn hooks the button's click on start and opens the view
 * named by OpenViewId.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Common.Btn;

/// <summary>Opens the settings.</summary>
public sealed class HomeSettingBtn : OpenViewBtn
{
    public HomeSettingBtn() => Add(
        Kit.UtilityButton("settings", onClick: null, size: 58)
            .Reporting(ButtonName.home_setting_button, ViewId.HomeView));

    protected override ViewId OpenViewId => ViewId.SettingView;
}
