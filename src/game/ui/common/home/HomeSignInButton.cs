/*
 * Wraps a calendar entry button, whose click OpenViewBtn hooks on start to open the sign-in view
 * without a model.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Common.Btn;

/// <summary>Opens the seven-day sign-in.</summary>
public sealed class HomeSignInButton : OpenViewBtn
{
    public HomeSignInButton() =>
        Add(new EntryButton("calendar", "Entry_SignIn").Reporting(ButtonName.home_sign_in_button, ViewId.HomeView));

    protected override ViewId OpenViewId => ViewId.SevenDaySignInView;
}
