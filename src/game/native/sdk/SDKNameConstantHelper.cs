/*
 * Matches a service's exact, case-sensitive name to a number from 1 to 3; null or unknown names
 * give -1.
 */
namespace Tavrino.NativeCore;

/// <summary>Numbers the optional attribution services.</summary>
public static class SDKNameConstantHelper
{
    public static int GetSDKNameLayer(string? name) => name switch
    {
        SDKNameConstant.ATTRIBUTION_A => 1,
        SDKNameConstant.ATTRIBUTION_B => 2,
        SDKNameConstant.ATTRIBUTION_C => 3,
        _ => -1,
    };
}
