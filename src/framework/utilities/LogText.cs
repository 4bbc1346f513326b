using System.Globalization;
using System.Text;

namespace Framework.Utilities;

/// <summary>Makes text from outside, such as a server's paths, bodies and headers, fit for one log line.</summary>
public static class LogText
{
    /// <summary>The most characters of one value that reach the log.</summary>
    public const int MaxLength = 160;

    /// <summary>
    /// Control and layout characters become escapes, so that nobody can forge a line or make the log look binary;
    /// a backslash is doubled so that an escape cannot be faked either. A long value is cut and says so.
    /// </summary>
    public static string Escape(string? text)
    {
        if (text is null) return "null";

        var escaped = new StringBuilder(Math.Min(text.Length, MaxLength) + 16);
        foreach (var letter in text.AsSpan(0, Math.Min(text.Length, MaxLength)))
        {
            escaped.Append(letter switch
            {
                '\\' => @"\\",
                '\0' => @"\0",
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ when NeedsEscape(letter) => $@"\u{(int)letter:X4}",
                _ => letter.ToString(),
            });
        }

        if (text.Length > MaxLength) escaped.Append($"… ({text.Length} characters)");
        return escaped.ToString();
    }

    private static bool NeedsEscape(char letter) => char.IsControl(letter)
        || CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;
}
