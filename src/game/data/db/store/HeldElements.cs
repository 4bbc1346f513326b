using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Framework.DB;

/// <summary>
/// Holds a table's record to its rules for each save as <see cref="RecordCheck.Hold{T}"/> does, and gives what it
/// gives, but spares the walk the elements that have not changed since this table's last save. An element of a list
/// or a dictionary that is a <see cref="PlainRecord"/>, such as a level's slot, is held field by field: where every
/// field holds what it held when the walk last left the element's text unchanged, that text is written again, and the
/// walk sees only the element's vital fields, on which its place in the record depends.
/// </summary>
internal sealed class HeldElements
{
    private readonly JsonSerializer writing;

    // Each element's text as the walk of the last save left it, with a copy of its fields as they were then.
    private Dictionary<object, Written> written = new(ReferenceEqualityComparer.Instance);

    // The elements of the save under way, in the order of its tree.
    private List<Placed> placed = [];

    public HeldElements() => writing = JsonSerializer.CreateDefault(new JsonSerializerSettings
    {
        ContractResolver = new OutliningContracts(new Outlines(this)),
    });

    public (string Text, T? Kept, List<string> Notes) Hold<T>(T record) where T : class
    {
        placed = [];
        var root = JObject.FromObject(record, writing);
        if (RecordCheck.Mend(root, record.GetType()) is not [])
        {
            // What is mended, and how each note names it, is the whole walk's to say.
            written.Clear();
            return RecordCheck.Hold(record);
        }

        var next = new Dictionary<object, Written>(placed.Count, ReferenceEqualityComparer.Instance);
        var output = new StringBuilder();
        foreach (var (token, value, before) in placed)
        {
            var kept = before.Text is null ? before with { Text = TextOf(token, output) } : before;
            token.Replace(new JRaw(kept.Text));
            next[value] = kept;
        }

        written = next;
        return (root.ToString(Formatting.None), null, []);
    }

    /// <summary>The token's text as the save writes it, made in one builder for the whole save.</summary>
    private static string TextOf(JToken token, StringBuilder output)
    {
        output.Clear();
        using var writer = new JsonTextWriter(new StringWriter(output, CultureInfo.InvariantCulture));
        token.WriteTo(writer);
        writer.Flush();
        return output.ToString();
    }

    /// <summary>An element's fields as they were when its text was made; no text yet for one written whole.</summary>
    private sealed record Written(object Fields, string? Text);

    /// <summary>An element in the tree: an outline of its vital fields, or the whole of it where it has changed.</summary>
    private readonly record struct Placed(JObject Token, object Value, Written Before);

    /// <summary>Writes each element that is a plain record whole if it has changed, and as an outline if not.</summary>
    private sealed class Outlines(HeldElements held) : JsonConverter
    {
        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => PlainRecord.Of(objectType) is not null;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            var kind = PlainRecord.Of(value!.GetType())!;
            if (!held.written.TryGetValue(value, out var before) || !kind.IsSame(value, before.Fields))
            {
                var fields = PlainRecord.Copy(value);
                serializer.Serialize(writer, value);
                held.placed.Add(new Placed(Current(writer), value, new Written(fields, null)));
                return;
            }

            writer.WriteStartObject();
            var outline = Current(writer);
            foreach (var vital in kind.Vitals)
            {
                writer.WritePropertyName(vital.PropertyName!);
                serializer.Serialize(writer, vital.ValueProvider!.GetValue(value));
            }

            writer.WriteEndObject();
            held.placed.Add(new Placed(outline, value, before));
        }

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue,
            JsonSerializer serializer) => throw new NotSupportedException();

        /// <summary>The object that the writer of the tree has just begun or finished.</summary>
        private static JObject Current(JsonWriter writer) => ((JTokenWriter)writer).CurrentToken as JObject
            ?? throw new InvalidOperationException("An element was not written as an object of the tree.");
    }

    /// <summary>
    /// The contracts of <see cref="RecordCheck.Writing"/>, but for the elements of lists and dictionaries whose
    /// declared type is a plain record: being sealed, they are of that type, which is the one the walk holds them to.
    /// </summary>
    private sealed class OutliningContracts(Outlines outlines) : DefaultContractResolver
    {
        protected override JsonArrayContract CreateArrayContract(Type objectType)
        {
            var contract = base.CreateArrayContract(objectType);
            if (contract.ItemConverter is null && IsPlain(contract.CollectionItemType)) contract.ItemConverter = outlines;
            return contract;
        }

        protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
        {
            var contract = base.CreateDictionaryContract(objectType);
            if (contract.ItemConverter is null && IsPlain(contract.DictionaryValueType)) contract.ItemConverter = outlines;
            return contract;
        }

        private static bool IsPlain(Type? element) => element is not null && PlainRecord.Of(element) is not null;
    }
}
