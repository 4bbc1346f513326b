namespace Tavrino.UI.Home;

/// <summary>The seven-day sign-in.</summary>
public sealed partial class SevenDaySignInView
{
    private static readonly PerHost<bool> HadShowView = new(() => false);

    /// <summary>Whether it has been opened in this run, after which the home screen no longer offers it.</summary>
    public static bool hadShowView { get => HadShowView.Value; set => HadShowView.Value = value; }
}
