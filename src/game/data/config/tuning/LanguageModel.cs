using Newtonsoft.Json.Linq;

namespace Tavrino.Configs;

/// <summary>The row that holds the whole localisation table as CSV text.</summary>
public sealed class LanguageModel : ConfigModel
{
    public string? data { get; private set; }

    public override void Parse(JObject json)
    {
        base.Parse(json);
        data = json.GetString("Data");
    }
}
