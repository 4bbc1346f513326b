using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tavrino.Map;

/// <summary>Which balls need a called pocket.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum CallPocketType
{
    None,
    Ball8Only,
    All,
}
