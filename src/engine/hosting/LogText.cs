using System.Buffers;
using System.Globalization;
using System.Text;

namespace Marvolen.Engine;

/// <summary>
/// Makes text from outside, such as a server's paths, bodies and headers, fit for one log line; and keeps every entry
/// of the journal from passing for more than one.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of one value that reach the log.</summary>
    public const int MaxLength = 160;

    /// <summary>Starts each further line of an entry, unless the line starts with a blank of its own.</summary>
    private const string Continuation = "  ";

    /// <summary>What can end a line or change how the line shows on a terminal, besides the line feed.</summary>
    private static readonly SearchValues<char> Breaking = SearchValues.Create(
        [
            .. Enumerable.Range(0, 0xA0).Select(code => (char)code).Where(code => char.IsControl(code) && code != '\t'),
            '\u061C', '\u200E', '\u200F', '\u2028', '\u2029', '\u202A', '\u202B', '\u202C', '\u202D', '\u202E',
            '\u2066', '\u2067', '\u2068', '\u2069']);

    /// <summary>
    /// Control and layout characters become escapes, so that nobody can forge a line or make the log look binary;
    /// a backslash is doubled so that an escape cannot be faked either. A long value is cut and says so.
    /// </summary>
    public static string Escape(string? text) => Escape(text, MaxLength);

    /// <inheritdoc cref="Escape(string?)"/>
    /// <param name="mostLength">The most characters of the value that are kept.</param>
    public static string Escape(string? text, int mostLength) =>
        text is null ? "null" : Escaped(text, mostLength, quoted: false) + Cut(text, mostLength);

    /// <summary>The value escaped as <see cref="Escape(string?, int)"/> does, and in double quotes.</summary>
    public static string Quote(string text, int mostLength = MaxLength) =>
        $"\"{Escaped(text, mostLength, quoted: true)}\"{Cut(text, mostLength)}";

    /// <summary>
    /// A message as one entry of the log, whatever it holds. Its line feeds stay, as in a stack trace, but every line
    /// after the first starts with a blank, so that no line of a message can pass for an entry of its own; anything
    /// else that breaks a line or steers a terminal is escaped. A message without such characters stays as it is.
    /// </summary>
    public static string Entry(string message)
    {
        var first = message.AsSpan().IndexOfAny(Breaking);
        if (first < 0) return message;

        var entry = new StringBuilder(message.Length + 16).Append(message, 0, first);
        for (var at = first; at < message.Length; at++)
        {
            var letter = message[at];
            if (letter != '\n')
            {
                entry.Append(Breaking.Contains(letter) ? EscapeOf(letter) : letter.ToString());
                continue;
            }

            entry.Append('\n');
            if (at + 1 < message.Length && message[at + 1] is not (' ' or '\t' or '\n')) entry.Append(Continuation);
        }

        return entry.ToString();
    }

    private static string Escaped(string text, int mostLength, bool quoted)
    {
        var escaped = new StringBuilder(Math.Min(text.Length, mostLength) + 16);
        foreach (var letter in text.AsSpan(0, Math.Min(text.Length, mostLength)))
        {
            escaped.Append(letter switch
            {
                '\\' => @"\\",
                '"' when quoted => "\\\"",
                _ when NeedsEscape(letter) => EscapeOf(letter),
                _ => letter.ToString(),
            });
        }

        return escaped.ToString();
    }

    private static string Cut(string text, int mostLength) =>
        text.Length > mostLength ? $"… ({text.Length} characters)" : "";

    private static string EscapeOf(char letter) => letter switch
    {
        '\0' => @"\0",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => $@"\u{(int)letter:X4}",
    };

    private static bool NeedsEscape(char letter) => char.IsControl(letter)
        || CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;
}
