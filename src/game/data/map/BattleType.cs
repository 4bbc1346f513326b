using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tavrino.Map;

/// <summary>The kind of level that a battle is played for.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum BattleType
{
    Guide,
    Normal,
    Boss,
    Reward,
    LuckyShot,
    LuckySpin,
}
