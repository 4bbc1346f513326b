using Newtonsoft.Json.Linq;
using Tavrino.Configs;

namespace Tavrino.ConfigModels;

/// <summary>One solution of a chest's contents: for each slot, the item rows that may fill it.</summary>
public sealed class ChestTypeConfigModel : ConfigModel
{
    public string? name;

    public List<List<ChestSolutionRateConfig>>? ItemRate { get; set; }

    public override void Parse(JObject json)
    {
        base.Parse(json);
        ItemRate = json.GetEmbedded<List<List<ChestSolutionRateConfig>>>(nameof(ItemRate));
    }
}
