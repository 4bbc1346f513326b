using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Framework.DB;

/// <summary>
/// Holds one text, truth, enumerator or number of a record to its field: a number outside its range is brought to the
/// end of it, or for an element, refused.
/// </summary>
internal static class PlainValue
{
    /// <summary>Whether the value may stay, as it was or brought into its range; a change is noted.</summary>
    public static bool Fits(JToken token, Type type, JsonContract contract, RecordMend.Rules rules, bool isElement,
        RecordMend.Place place, List<string> notes)
    {
        if (type == typeof(string))
            return token.Type == JTokenType.String && rules.Pattern?.Allows((string)token!) != false;
        if (type == typeof(bool)) return token.Type == JTokenType.Boolean;
        if (type.IsEnum) return IsEnumerator(token, type, contract);
        if (token is not JValue { Value: var raw } value) return false;

        if (type == typeof(int) || type == typeof(long))
        {
            if (token.Type != JTokenType.Integer) return false;
            var number = raw is BigInteger big ? big : new BigInteger(Convert.ToInt64(raw));
            var (least, most) = RecordCheck.WholeBounds(type, rules.Range);
            if (number >= least && number <= most) return true;
            if (isElement) return false;
            value.Value = (long)BigInteger.Clamp(number, least, most);
        }
        else if (type == typeof(double) || type == typeof(float))
        {
            if (token.Type is not (JTokenType.Float or JTokenType.Integer)) return false;
            var number = raw is BigInteger big ? (double)big : Convert.ToDouble(raw);
            var (least, most) = RecordCheck.RealBounds(type, rules.Range);
            if (!double.IsFinite(number)) return false;
            if (number >= least && number <= most)
            {
                // A whole number too long for 64 bits is still a number that the field can hold.
                if (raw is BigInteger) value.Value = number;
                return true;
            }

            if (isElement) return false;
            value.Value = Math.Clamp(number, least, most);
        }
        else
        {
            return true;
        }

        notes.Add($"{RecordCheck.Quote($"{place}")} = {RecordCheck.Quote(raw?.ToString() ?? "")}, brought to {value.Value}");
        return true;
    }

    private static bool IsEnumerator(JToken token, Type type, JsonContract contract)
    {
        // A record's own value may be held as its enumeration; one read from a file is a number.
        if (token.Type == JTokenType.Integer)
            return token is JValue { Value: not BigInteger and var raw }
                && Convert.ToInt64(raw) is >= int.MinValue and <= int.MaxValue and var number
                && Enum.IsDefined(type, Enum.ToObject(type, number));
        return token.Type == JTokenType.String && contract.Converter is StringEnumConverter
            && RecordMend.NamesOf(type).Contains((string)token!);
    }
}
