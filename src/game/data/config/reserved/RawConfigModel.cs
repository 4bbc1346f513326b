using Newtonsoft.Json.Linq;
using Tavrino.Configs;

namespace Tavrino.ConfigModels;

/// <summary>A row that is kept whole, as JSON text.</summary>
public abstract class RawConfigModel : ConfigModel
{
    public string? config { get; private set; }

    public override void Parse(JObject json) => config = json.ToString();
}
