using Newtonsoft.Json.Linq;

namespace Tavrino.Configs;

/// <summary>The rewards of the sign-in day that is the row's id.</summary>
public sealed class SevenDaySignInConfigList : ConfigModel
{
    public List<SevenDaySignInConfig>? loginReward { get; set; }

    public override void Parse(JObject json)
    {
        base.Parse(json);
        loginReward = json.GetEmbedded<List<SevenDaySignInConfig>>("LoginReward");
    }
}
