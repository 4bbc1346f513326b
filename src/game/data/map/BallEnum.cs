using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tavrino.Map;

/// <summary>A group of balls in 8-ball.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum BallEnum
{
    None,
    Solid,
    Stripe,
}
