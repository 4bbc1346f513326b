using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// Replaces numbers of a table or a map with any of their type, those of the lists that rows hold as text included.
/// </summary>
internal static class Planting
{
    private static readonly long[] EdgeIntegers = [int.MinValue, int.MaxValue, -1, 0, 1, 2];

    private static readonly double[] EdgeFloats =
        [double.NaN, double.PositiveInfinity, double.NegativeInfinity, 1e30, -1e30, 0, 1e-30, -1];

    /// <returns>The new text, and where each number went and what it became.</returns>
    public static (string Text, string Planted) Plant(string text, int count, Random random)
    {
        List<string> planted = [];
        var json = JToken.Parse(text);
        var embedded = new List<(JValue Holder, JToken Json)>();
        var numbers = Numbers(json, embedded).ToList();
        for (var i = 0; i < count && numbers.Count > 0; i++)
        {
            var number = numbers[random.Next(numbers.Count)];
            number.Value = number.Type == JTokenType.Integer ? AnyInteger(random) : AnyFloat(random);
            planted.Add($"{number.Path} = {number.Value}");
        }

        // A list held as text goes back as text, the planted numbers written as the reader takes them.
        foreach (var (holder, list) in Enumerable.Reverse(embedded)) holder.Value = Write(list);
        return (Write(json), string.Join(", ", planted));
    }

    private static IEnumerable<JValue> Numbers(JToken token, List<(JValue, JToken)> embedded)
    {
        switch (token)
        {
            case JValue { Type: JTokenType.Integer or JTokenType.Float } number:
                yield return number;
                break;
            case JValue { Type: JTokenType.String } text when ((string)text!).TrimStart() is ['[' or '{', ..]:
                var list = JToken.Parse((string)text!);
                embedded.Add((text, list));
                foreach (var inner in Numbers(list, embedded)) yield return inner;
                break;
            case JContainer container:
                foreach (var inner in container.Children().SelectMany(child => Numbers(child, embedded)))
                    yield return inner;
                break;
        }
    }

    private static long AnyInteger(Random random) => random.Next(3) switch
    {
        0 => EdgeIntegers[random.Next(EdgeIntegers.Length)],
        1 => random.Next(-100, 100),
        _ => random.NextInt64(int.MinValue, int.MaxValue + 1L),
    };

    private static double AnyFloat(Random random) => random.Next(3) switch
    {
        0 => EdgeFloats[random.Next(EdgeFloats.Length)],
        1 => Math.Round((random.NextDouble() - 0.5) * 40, 2),
        _ => BitConverter.Int32BitsToSingle(random.Next()) * (random.Next(2) * 2 - 1),
    };

    private static string Write(JToken json) => JsonConvert.SerializeObject(
        json, new JsonSerializerSettings { FloatFormatHandling = FloatFormatHandling.Symbol });
}
