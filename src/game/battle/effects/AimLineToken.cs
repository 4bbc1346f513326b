namespace Tavrino.PlayCore.Effects;

/// <summary>The picture of the aim-line prop, which flies to its button when a level begins with it.</summary>
[Template(TemplateKey)]
public sealed class AimLineToken() : Picture("battle/item/aim-line")
{
    public const string TemplateKey = "FX_PropUse_AimLine";
}
