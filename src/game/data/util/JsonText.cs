using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrino.Utils;

/// <summary>
/// The first step of reading a table or a map: its text as one JSON value of the asset's kind. A text that fails here
/// is not the asset at all, whatever it holds; every later check judges what an asset holds.
/// </summary>
internal static class JsonText
{
    /// <summary>The JSON value that the text holds, which must be of the kind of <typeparamref name="T"/>.</summary>
    /// <param name="what">Names the asset in the message.</param>
    /// <param name="isAlone">Whether nothing but blanks may follow the value.</param>
    /// <exception cref="MalformedJsonException">The text is no JSON, or JSON of another kind.</exception>
    public static T Read<T>(string what, string text, bool isAlone = true) where T : JToken
    {
        // JsonConvert would silently close the brackets of a text that was cut short, and reformat dates.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            if (JToken.ReadFrom(reader) is T json && !(isAlone && reader.Read())) return json;
        }
        catch (JsonReaderException error)
        {
            throw new MalformedJsonException($"{what} is no JSON: {error.Message}", error);
        }

        throw new MalformedJsonException($"{what} has the wrong shape.");
    }
}
