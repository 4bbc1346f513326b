using Newtonsoft.Json.Linq;
using Tavrino.Configs;

namespace Tavrino.ConfigModels;

/// <summary>The items that one slot of a chest may hold.</summary>
public sealed class ChestItemConfigModel : ConfigModel
{
    public string? name;

    public List<AmountRateModel>? AmountRate { get; set; }

    public override void Parse(JObject json)
    {
        base.Parse(json);
        AmountRate = json.GetEmbedded<List<AmountRateModel>>(nameof(AmountRate));
    }
}
