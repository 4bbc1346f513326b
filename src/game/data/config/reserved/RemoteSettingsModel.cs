/*
 * Holds settings with defaults in the field initialisers; Parse runs the base first, then reads
 * IsUsePreGenerateSeed separately, because its JSON key has another name.
 */
using Newtonsoft.Json.Linq;

namespace Tavrino.Configs;

/// <summary>A row of settings served from afar; its cool-downs are in milliseconds.</summary>
public sealed class RemoteSettingsModel : ConfigModel
{
    public int GuideRewardCoin;
    public int DefaultCoin;
    /// <summary>
    /// 86,400,000 ms is 24 hours, and the 10,800,000 of the next field is 3 hours.
    /// </summary>
    public long SeriesFreeCoinsCD = 86_400_000;
    public long DailyFreeCoinsCD = 10_800_000;
    public long LuckyShotCD = 86_400_000;
    public float DefaultAIHitRate = 0.5f;
    public float AmountAIHitRate = 0.1f;
    public string? PrivacyPolicy;

    public bool IsUsePreGenerateSeed { get; private set; } = true;

    public override void Parse(JObject json)
    {
        base.Parse(json);
        IsUsePreGenerateSeed = json.GetBool("IsUsePreBuildSeed", true);
    }
}
