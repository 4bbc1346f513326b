using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Framework.DB;

/// <summary>
/// A sealed record type whose text is made of its own fields' values alone, each a whole number, a truth, an
/// enumerator or a text, such as a level's slot: two objects of it whose fields all hold the same write the same text.
/// </summary>
internal sealed class PlainRecord
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, PlainRecord?> Known = new();

    // A copy of every field, with none of the type's own code run.
    private static readonly Func<object, object> CopyOf = typeof(object)
        .GetMethod(nameof(MemberwiseClone), Instance)!.CreateDelegate<Func<object, object>>();

    private readonly Func<object, object, bool> same;

    private PlainRecord(Type type, FieldInfo[] fields, JsonProperty[] vitals)
    {
        var (first, second) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var (one, other) = (Expression.Convert(first, type), Expression.Convert(second, type));
        var alike = fields
            .Select(field => (Expression)Expression.Equal(Expression.Field(one, field), Expression.Field(other, field)))
            .Aggregate((Expression)Expression.Constant(true), Expression.AndAlso);
        same = Expression.Lambda<Func<object, object, bool>>(alike, first, second).Compile();
        Vitals = vitals;
    }

    /// <summary>The fields that say what an element is; the walk needs them to judge its place.</summary>
    public JsonProperty[] Vitals { get; }

    /// <summary>The type as a plain record, or null when its text may depend on more than its fields' values.</summary>
    public static PlainRecord? Of(Type type) => Known.GetOrAdd(type, Make);

    /// <summary>An object with every field that this one holds now.</summary>
    public static object Copy(object value) => CopyOf(value);

    /// <summary>Whether every field of the two holds the same.</summary>
    public bool IsSame(object value, object copy) => same(value, copy);

    private static PlainRecord? Make(Type type)
    {
        var contracts = RecordCheck.Writing.ContractResolver;
        if (!type.IsClass || !type.IsSealed || contracts.ResolveContract(type) is not JsonObjectContract contract
            || contract.Converter is not null || contract.ItemConverter is not null || contract.IsReference == true
            || contract.ExtensionDataGetter is not null || contract.OnSerializingCallbacks.Count > 0
            || contract.OnSerializedCallbacks.Count > 0)
            return null;

        var fields = new List<FieldInfo>();
        for (var kind = type; kind is not null && kind != typeof(object); kind = kind.BaseType)
            fields.AddRange(kind.GetFields(Instance | BindingFlags.DeclaredOnly));
        if (!fields.TrueForAll(field => IsPlain(field.FieldType, contracts))) return null;

        var written = contract.Properties.Where(property => !property.Ignored).ToList();
        if (!written.TrueForAll(property => IsWrittenAsItsField(property, type))) return null;

        var vitals = written.Where(property =>
            property.AttributeProvider?.GetAttributes(typeof(VitalAttribute), inherit: true).Count > 0);
        return new PlainRecord(type, [.. fields], [.. vitals]);
    }

    /// <summary>A value whose text is its value alone, which <c>==</c> compares whole.</summary>
    private static bool IsPlain(Type type, IContractResolver contracts)
    {
        if (type.IsEnum) return contracts.ResolveContract(type).Converter is null or StringEnumConverter;
        return type == typeof(string) || type == typeof(bool) || type == typeof(char) || type == typeof(int)
            || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(uint)
            || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);
    }

    /// <summary>A property that writes the value of the type's field of its name, always and as it is.</summary>
    private static bool IsWrittenAsItsField(JsonProperty property, Type type) =>
        property.Converter is null && property.ItemConverter is null && property.ShouldSerialize is null
        && property.GetIsSpecified is null && property.IsReference is null && property.TypeNameHandling is null
        && property.UnderlyingName is { } name && type.GetField(name, Instance) is not null
        && property.PropertyType is { } kind && IsPlain(kind, RecordCheck.Writing.ContractResolver);
}
