using Newtonsoft.Json.Linq;
using Tavrino.Configs;

namespace Tavrino.ConfigModels;

/// <summary>A row that is kept whole, as JSON text.</summary>
public abstract class RawConfigModel : ConfigModel
{
    public string? config { get; private set; }

    public override void Parse(JObject json) => config = json.ToString();
}

/// <summary>The adverts' general settings as a row.</summary>
public sealed class AdSettingConfigModel : RawConfigModel;

/// <summary>The adverts' keys as a row.</summary>
public sealed class AdKeyConfigModel : RawConfigModel;

/// <summary>The adverts' cache settings as a row.</summary>
public sealed class AdCacheConfigModel : RawConfigModel;

/// <summary>The adverts' groups as a row.</summary>
public sealed class AdGroupConfigModel : RawConfigModel;
