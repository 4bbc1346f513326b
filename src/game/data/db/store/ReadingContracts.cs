using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Framework.DB;

/// <summary>How a load reads a record's fields: a text written as null takes the null, whatever its default.</summary>
internal sealed class ReadingContracts : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.PropertyType == typeof(string)) property.NullValueHandling = NullValueHandling.Include;
        return property;
    }
}
