namespace Tavrino.UI.Home;

/// <summary>Where a day stands in the sign-in cycle.</summary>
public enum SevenSignInState
{
    HAD_SIGN_IN,
    WAIT_SIGN_IN,
    FUTURE_SIGN_IN,
}
