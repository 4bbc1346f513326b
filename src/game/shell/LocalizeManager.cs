using Newtonsoft.Json.Linq;
using Tavrino.Configs;

namespace Tavrino.Shell;

/// <summary>Fills the table of terms, and keeps the player's choice of language between runs.</summary>
public static class LocalizeManager
{
    private const string LanguageKey = "Language";

    /// <summary>The language's code. Until the player chooses one, it follows the system's.</summary>
    public static string CurrentLanguage
    {
        get => Terms.Language;
        set
        {
            Terms.Language = value;
            Host.Current.Preferences.Set(LanguageKey, value);
            Host.Current.Preferences.Sync();
        }
    }

    private static Terms Terms => Host.Current.Terms;

    /// <summary>Imports the packaged terms, so that there are words before the configuration has loaded.</summary>
    public static void InitPackaged()
    {
        Import(() => (string?)JArray.Parse(Host.Current.Catalogue.Load<string>(LanguageKey))[0]["Data"]);
        var wanted = Host.Current.Preferences.Get(LanguageKey, Host.Current.Options.SystemLanguage);
        if (Closest(wanted) is { } language) Terms.Language = language;
    }

    /// <summary>Merges in the configuration's terms, which an update may have made newer.</summary>
    public static void Init() => Import(() => Config.GetLanguageModel().data);

    public static void UseLocalizationCsv(string? csvFile)
    {
        if (string.IsNullOrEmpty(csvFile)) Log.Warning("localize update failed!!!");
        else Terms.Import(csvFile);
    }

    /// <summary>The language itself or, for a region or script that has no words of its own, its nearest kin.</summary>
    private static string? Closest(string code) =>
        Terms.Languages.FirstOrDefault(language => IsSame(language, code))
        ?? Terms.Languages.FirstOrDefault(language => IsSame(Family(language), Family(code)));

    private static bool IsSame(string code, string other) => code.Equals(other, StringComparison.OrdinalIgnoreCase);

    private static string Family(string code) => code.Split('-', '_')[0];

    private static void Import(Func<string?> readCsv)
    {
        try
        {
            UseLocalizationCsv(readCsv());
        }
        catch (Exception error)
        {
            // The table may be a download, which the message may quote.
            Log.Warning("Unable to load Localization data，Error = {0}", LogText.Escape(error.Message));
        }
    }
}
