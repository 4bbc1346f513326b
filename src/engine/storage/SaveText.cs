using System.Text;

namespace Marvolen.Engine.Storage;

/// <summary>
/// Reads the bytes of a saved file as text. The game writes UTF-8 without a byte order mark; anything else, such as
/// UTF-16 with or without its mark, is read as what it is and named, so that the file is kept aside before it is
/// written anew.
/// </summary>
public static class SaveText
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text, and the encoding that it was in when that is not the game's own.</summary>
    public static (string Text, string? Other) Decode(byte[] bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, ..] => (Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3), "UTF-8 with a byte order mark"),
        [0xFF, 0xFE, ..] => (Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2), "UTF-16 with a byte order mark"),
        [0xFE, 0xFF, ..] => (Encoding.BigEndianUnicode.GetString(bytes, 2, bytes.Length - 2),
            "big-endian UTF-16 with a byte order mark"),

        // A record starts with a brace, which UTF-16 pairs with a zero byte.
        [not 0, 0, ..] when bytes.Length % 2 == 0 => (Encoding.Unicode.GetString(bytes), "UTF-16"),
        [0, not 0, ..] when bytes.Length % 2 == 0 => (Encoding.BigEndianUnicode.GetString(bytes), "big-endian UTF-16"),
        _ => Utf8(bytes),
    };

    private static (string, string?) Utf8(byte[] bytes)
    {
        try
        {
            return (StrictUtf8.GetString(bytes), null);
        }
        catch (DecoderFallbackException)
        {
            return (Encoding.UTF8.GetString(bytes), "bytes that are not UTF-8");
        }
    }
}
