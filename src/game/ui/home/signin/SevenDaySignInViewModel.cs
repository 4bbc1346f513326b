namespace Tavrino.UI.Home;

/// <summary>Lets whoever opens the sign-in wait for its end.</summary>
public sealed class SevenDaySignInViewModel : ViewModel
{
    public event Action? onWindowClose;

    protected override void OnClose() => onWindowClose?.Invoke();
}
