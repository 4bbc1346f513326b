using static Tavrino.Configs.Bounds;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;

namespace Tavrino.ConfigModels;

/// <summary>One kind of chest: the progress that opens it and the solutions that its contents are drawn from.</summary>
public sealed class ChestOpenConfigModel : ConfigModel
{
    public ChestConfigType ChestType;
    [Within(1, Stars * Levels)] public int TargetAmount;

    public List<ChestSolutionRateConfig>? ChestList { get; set; }

    public override void Parse(JObject json)
    {
        base.Parse(json);
        ChestList = json.GetEmbedded<List<ChestSolutionRateConfig>>(nameof(ChestList));
    }
}
