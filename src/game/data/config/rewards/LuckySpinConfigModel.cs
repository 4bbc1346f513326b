/*
 * Parses a wheel row in two steps: the base parse, then the segment list from the "SpinReward"
 * key.
 */
using Newtonsoft.Json.Linq;

namespace Tavrino.Configs;

/// <summary>The prizes of one lucky wheel.</summary>
public sealed class LuckySpinConfigModel : ConfigModel
{
    public List<SpinItemModel>? SpinItemModel { get; set; }

    public override void Parse(JObject json)
    {
        base.Parse(json);
        SpinItemModel = json.GetEmbedded<List<SpinItemModel>>("SpinReward");
    }
}
