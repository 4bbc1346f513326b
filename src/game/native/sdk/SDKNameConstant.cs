namespace Tavrino.NativeCore;

/// <summary>The optional attribution services that a build can include.</summary>
public static class SDKNameConstant
{
    public const string ATTRIBUTION_A = "AttributionA";
    public const string ATTRIBUTION_B = "AttributionB";
    public const string ATTRIBUTION_C = "AttributionC";
}
