/*
 * Searches the joined text of the game's sources with regular expressions and holds each captured
 * name against the catalogue's keys or the language terms. Names collects the distinct captures of
 * a pattern, and AssertAllAmong reports those that fit nothing known. The patterns run with
 * whitespace ignored, so a blank in them matches nothing, and one expected in the source has to be
 * written as \s.
 */
using System.Text.RegularExpressions;
using Marvolen.Workbench;

namespace Marvolen.Tests.Assets;

/// <summary>Reads the game's sources for the keys and terms that they name, also on paths that no test takes.</summary>
public sealed class NamedInCodeTests
{
    /// <summary>
    /// The last blank keeps the closing quote apart from the literal's own delimiter, and the regex
    /// ignores it.
    /// </summary>
    private const string Text = """\$?"(?<name>[^"\n]+)" """;

    private static readonly string Sources = string.Join('\n',
        from project in (string[])["src/game", "src/companion"]
        from file in Directory.GetFiles(Repository.PathOf(project), "*.cs", SearchOption.AllDirectories)
        select File.ReadAllText(file));

    [Theory]
    [InlineData($@"\b(Icon|IconKey|Amount|(Utility|Orb|Entry)Button|ResUI|ParticleFlyToTarget)\( {Text}", "icons/")]
    [InlineData($@"\bicon:\s {Text}", "icons/")]
    [InlineData($@"\b(Picture|Emitter|Art|Retain|Instantiate|Play(Audio|Music)|StopAudio)\( {Text}", "")]
    [InlineData($@"\b(Load|LoadAsync|Instantiate)<\w+>\( {Text}", "")]
    [InlineData(@"nameof\( (?<name>Audio_(Ball|Battle|Cue)_\w+)", "")]
    [InlineData(""" "(?<name>Audio_(Ball|Battle|Cue|Combo)_[^"]+)" """, "")]
    [InlineData(""" "(?<name>(FX_|UI_PropSelected_)\w+)" """, "")]
    public void Every_key_in_such_a_place_is_in_the_catalogue(string place, string folder)
    {
        using var game = Player.Start();
        AssertAllAmong(game.Host.Catalogue.Keys, Names(place).Select(name => folder + name));
    }

    [Fact]
    public void Every_text_that_starts_like_the_key_of_a_picture_is_one()
    {
        using var rig = new Rig();
        var keys = rig.Host.Catalogue.Keys;
        var folders = keys.Where(key => key.Contains('/')).Select(key => key.Split('/')[0]).Distinct();
        AssertAllAmong(keys, Names($""" "(?<name>({string.Join('|', folders)})/[^"\n]*)" """));
    }

    [Fact]
    public void Every_text_that_is_used_as_a_term_or_starts_like_one_is_one()
    {
        using var game = Player.Launch();
        var terms = game.Host.Terms.All;
        var areas = terms.Where(term => term.Contains('_')).Select(term => term.Split('_')[0]).Distinct();
        var used = Names($@"\b(SetTerm|OfTerm|Terms\.Get|Text|Paragraph|Divider|Dialog
            |(Primary|Secondary|Danger|Advert|Text)Button)\( {Text}");
        // The inner braces put { and } into the character class, so that a name with a simple
        // hole, such as {level}, is captured too.
        var alike = Names($""" "(?<name>({string.Join('|', areas)})_[\w{"{}"}]+)" """);

        // The offers are given the stem of their two terms.
        var stems = terms.Select(term => Regex.Replace(term, "_Title$", ""))
            .Where(stem => terms.Contains($"{stem}_Text"));
        AssertAllAmong([.. terms, .. stems, .. game.Host.Catalogue.Keys], used.Concat(alike));
    }

    private static List<string> Names(string pattern)
    {
        var matches = Regex.Matches(Sources, pattern, RegexOptions.IgnorePatternWhitespace);
        // A pattern that no longer finds anything would otherwise let its test pass with nothing
        // checked.
        Assert.NotEmpty(matches);
        return [.. matches.Select(match => match.Groups["name"].Value).Distinct()];
    }

    /// <summary>A name with holes, or one that something is appended to, must fit at least one that exists.</summary>
    private static void AssertAllAmong(IReadOnlyCollection<string> known, IEnumerable<string> names)
    {
        // Both "icons/ball_{i}" and "icons/ball_" become ^icons/ball_.+$, so at least one
        // character must follow the stem. The closing brace is optional because the capture stops
        // at a quote, even one inside a hole.
        static string PatternOf(string name) =>
            $"^{string.Join(".+", Regex.Split(name, @"\{[^}]*\}?|(?<=[-_/])$").Select(Regex.Escape))}$";

        var missing = names.Where(name => !known.Contains(name) && !known.Any(new Regex(PatternOf(name)).IsMatch));
        // Compared as text, so that a failure shows the missing names.
        Assert.Equal("", string.Join(", ", missing));
    }
}
