using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Tavrino.Map;

/// <summary>Reads JSON whose keys must be the member names exactly: a key in other letter case is ignored.</summary>
internal static class ExactKeys
{
    /// <param name="token">Read afresh for this call: the keys that are not exact are taken out of it.</param>
    public static T? Deserialize<T>(JToken token)
    {
        var serializer = JsonSerializer.CreateDefault();
        Prune(token, typeof(T), serializer.ContractResolver);
        return token.ToObject<T>(serializer);
    }

    // The reader would match a key to a member in any letter case, so the keys that are not exact go first.
    private static void Prune(JToken token, Type type, IContractResolver resolver)
    {
        switch (resolver.ResolveContract(Nullable.GetUnderlyingType(type) ?? type), token)
        {
            case (JsonObjectContract contract, JObject members):
                foreach (var member in members.Properties().ToList())
                {
                    var target = contract.Properties.FirstOrDefault(property => IsNamed(property, member.Name))
                        ?? contract.CreatorParameters.FirstOrDefault(property => IsNamed(property, member.Name));
                    if (target?.PropertyType is not { } memberType) member.Remove();
                    else Prune(member.Value, memberType, resolver);
                }

                break;
            case (JsonArrayContract { CollectionItemType: { } itemType }, JArray items):
                foreach (var item in items) Prune(item, itemType, resolver);
                break;
        }
    }

    private static bool IsNamed(JsonProperty property, string key) => !property.Ignored && property.PropertyName == key;
}
