using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Tavrino.PlayCore.Physics;

/// <summary>The style asset: the colours of the balls and the looks of the tables.</summary>
/// <param name="BallColors">By ball id; entry 0 is the cue ball's.</param>
/// <param name="TableStyles">By a map's table style.</param>
[SuppressMessage("Design", "CA1050", Justification = "Every subsystem shares the style asset.")]
public sealed record ScriptConfigData(Colour[] BallColors, Colour[] BallTrackerColors, List<TableStyle> TableStyles)
{
    public const string AssetKey = "ScriptConfigData";

    public static ScriptConfigData Parse(string json) =>
        JsonConvert.DeserializeObject<ScriptConfigData>(json, new HexColourConverter())
        ?? throw new FormatException("The style asset is empty.");

    /// <summary>Colours are written as "#RRGGBB" or "#RRGGBBAA".</summary>
    private sealed class HexColourConverter : JsonConverter<Colour>
    {
        public override bool CanWrite => false;

        public override Colour ReadJson(
            JsonReader reader, Type type, Colour old, bool hasOld, JsonSerializer serializer) =>
            Colour.Parse($"{reader.Value}");

        public override void WriteJson(JsonWriter writer, Colour value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
