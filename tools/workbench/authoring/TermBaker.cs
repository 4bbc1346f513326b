/*
 * Reads the sheets in ordinal order of their paths, which fixes the order of the terms, and wraps
 * the joined text in a one-row JSON table. Bake only returns the text; Run writes it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Marvolen.Workbench.Authoring;

/// <summary>Joins the translators' sheets in <c>art/language/</c> into the single row of the Language table.</summary>
internal static class TermBaker
{
    public static string Target { get; } = Repository.PathOf("assets/config/Language.json");

    public static int Run(string[] args)
    {
        File.WriteAllText(Target, Bake());
        return 0;
    }

    public static string Bake()
    {
        var sheets = Directory.GetFiles(Repository.PathOf("art/language"), "*.csv")
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllLines)
            .ToList();
        // The first sheet's top line heads the result and every sheet's own is skipped: two sheets
        // of three filled lines give five. Without a sheet the index throws.
        var lines = sheets.SelectMany(sheet => sheet.Skip(1)).Where(line => line.Length > 0).Prepend(sheets[0][0]);
        var row = new JObject { ["id"] = 1, ["Data"] = string.Join('\n', lines) };
        return new JArray(row).ToString(Formatting.Indented).ReplaceLineEndings("\n") + "\n";
    }
}
