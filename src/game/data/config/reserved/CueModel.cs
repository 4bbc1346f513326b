/*
 * Holds the figures of one cue; after the base parse, Parse fills Ty by hand, because its JSON key
 * is "Type" and so differs from the property's name.
 */
using Newtonsoft.Json.Linq;

namespace Tavrino.Configs;

/// <summary>A row that describes a cue.</summary>
public sealed class CueModel : ConfigModel
{
    public string? Name, CuePic;
    public int Quality, FragmentId, FragmentAmount, GoldPrice, CurrencyPrice;
    public int AimLine, CD, Force, Offset;
    public int NeedRecharge, ChargeGold, UseTimes;

    public int Ty { get; private set; }

    protected override string IdKey => "Id";

    public override void Parse(JObject json)
    {
        base.Parse(json);
        Ty = json.GetInt32("Type");
    }
}
