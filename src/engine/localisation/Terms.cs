using System.Text.RegularExpressions;
using nietras.SeparatedValues;

namespace Marvolen.Engine;

/// <summary>The player's language and the text of every term in it.</summary>
public sealed partial class Terms(Journal journal)
{
    private readonly Dictionary<string, Dictionary<string, string>> texts = [];
    private readonly List<string> languages = [];

    /// <summary>Raised when the language or the table changes.</summary>
    public event Action? Changed;

    /// <summary>
    /// The language codes of the table. The first stands in for a text or a language that is missing.
    /// </summary>
    public IReadOnlyList<string> Languages => languages;

    public IReadOnlyCollection<string> All => texts.Keys;

    public string Language
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Changed?.Invoke();
        }
    } = "en";

    /// <summary>Merges in a CSV text: a column of terms, then one column for each language code.</summary>
    public void Import(string csv)
    {
        using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).FromText(csv);
        var rows = new List<string[]>();
        foreach (var row in reader) rows.Add(row[..].ToStringsArray());

        var columns = reader.Header.ColNames;
        languages.AddRange([.. columns.Skip(1).Except(languages)]);
        foreach (var row in rows)
        {
            texts.TryAdd(row[0], []);
            foreach (var (language, text) in columns.Zip(row).Skip(1).Where(cell => cell.Second.Length > 0))
            {
                texts[row[0]][language] = text.Replace("\\n", "\n");
            }
        }

        Changed?.Invoke();
    }

    public bool Contains(string term) => texts.ContainsKey(term);

    /// <summary>
    /// The term's text. <c>{0}</c> takes an argument by its place, and <c>{name}</c> one given as the pair
    /// <c>("name", value)</c>. Until a table is imported, every text is empty.
    /// </summary>
    public string Get(string term, params object[] arguments)
    {
        if (texts.Count == 0) return "";

        if (!texts.TryGetValue(term, out var row))
        {
            // A term may be named by a downloaded table, such as a league's name.
            journal.Error($"Terms: no term {LogText.Escape(term)}");
            return term;
        }

        var text = row.GetValueOrDefault(Language) ?? row.GetValueOrDefault(languages[0], "");
        return arguments.Length == 0 ? text : Parameter().Replace(text, match => Fill(match, arguments));
    }

    private static string Fill(Match parameter, object[] arguments)
    {
        var name = parameter.Groups[1].Value;
        for (var i = 0; i < arguments.Length; i++)
        {
            var (key, value) = arguments[i] is System.Runtime.CompilerServices.ITuple { Length: 2 } pair
                ? (pair[0], pair[1])
                : (i.ToString(), arguments[i]);
            if (name.Equals(key)) return $"{value}";
        }

        return parameter.Value;
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();
}
