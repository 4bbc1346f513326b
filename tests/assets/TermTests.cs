/*
 * Checks the language table: the packaged file equals what TermBaker makes of its sheets, and the
 * rows read straight from the CSV files are unique, filled in for both languages and drawable with
 * the game's fonts.
 */
using System.Text.RegularExpressions;
using Marvolen.Workbench;
using Marvolen.Workbench.Authoring;
using nietras.SeparatedValues;

namespace Marvolen.Tests.Assets;

public sealed class TermTests
{
    [Fact]
    public void The_packaged_table_is_what_its_sheets_bake_to() =>
        Assert.Equal(TermBaker.Bake(), File.ReadAllText(TermBaker.Target));

    [Fact]
    public void No_term_is_defined_twice() =>
        Assert.DoesNotContain(Rows().CountBy(row => row.Term), times => times.Value > 1);

    [Fact]
    public void Every_term_has_both_languages_with_the_same_parameters_and_all_their_glyphs()
    {
        using var rig = new Rig();
        Assert.All(Rows(), row =>
        {
            Assert.NotEmpty(row.English);
            Assert.NotEmpty(row.Chinese);
            Assert.Equal(ParametersOf(row.English), ParametersOf(row.Chinese));
            Assert.True(rig.Host.Catalogue.Fonts.CanShow(row.English + row.Chinese), "A glyph is missing.");
        });
    }

    /// <summary>
    /// Sorted, so the languages may place their parameters differently, but repeats count: "{a}
    /// {b}" agrees with "{b} {a}" and not with "{a} {a} {b}".
    /// </summary>
    private static IEnumerable<string> ParametersOf(string text) =>
        Regex.Matches(text, @"\{\w+\}").Select(match => match.Value).Order();

    private static List<(string Term, string English, string Chinese)> Rows()
    {
        List<(string, string, string)> rows = [];
        foreach (var file in Directory.GetFiles(Repository.PathOf("art/language"), "*.csv"))
        {
            using var sheet = Sep.New(',').Reader(options => options with { Unescape = true }).FromFile(file);
            foreach (var row in sheet)
            {
                // Copied out as strings, since a row is valid only until the reader moves on.
                rows.Add((row["Term"].ToString(), row["en"].ToString(), row["zh-CN"].ToString()));
            }
        }

        return rows;
    }
}
