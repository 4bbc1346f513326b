using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tavrino.Map;

/// <summary>The rules that a battle is played by.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum BattleMode
{
    TargetBall,
    Ball8,
    EndLess,
    LuckyShot,
    Guide,
}
