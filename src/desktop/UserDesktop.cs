using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Marvolen.Desktop;

/// <summary>What the game asks of the player's desktop besides a window.</summary>
internal static unsafe class UserDesktop
{
    /// <summary>
    /// The address goes to the system's opener as one argument, never through a shell. It may come from a download,
    /// and the error may quote it, so both are escaped for the log.
    /// </summary>
    public static void OpenInBrowser(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri)) return;
        var (page, error) = (LogText.Escape(address.ToString()), LogText.Escape(SDL_GetError()));
        Host.Current.Journal.Warning($"Cannot open {page}: {error}");
    }

    /// <summary>Says why the game has not started. Windows gives it no console, so there a box says it too.</summary>
    public static void Complain(string line)
    {
        ErrorOutput.WriteLine(line);
        if (!OperatingSystem.IsWindows()) return;

        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Marvolen", line, null);
    }

    public static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales is null) return "en";

        var language = count > 0 ? Marshal.PtrToStringUTF8((IntPtr)locales[0]->language) : null;
        var country = count > 0 ? Marshal.PtrToStringUTF8((IntPtr)locales[0]->country) : null;
        SDL_free(locales);
        return language is null ? "en" : country is null ? language : $"{language}-{country}";
    }
}
