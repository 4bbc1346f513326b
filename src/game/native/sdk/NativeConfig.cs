namespace Tavrino.NativeCore;

/// <summary>What build tools need to know to package the native library; nothing reads it at run time.</summary>
public static class NativeConfig
{
    public const bool IS_EDITOR = false;
    public const bool LOG_ENABLE = true;

    public const string ANDROID_INIT_CONFIG_PATH = "ZuvSdkConfig/Android/ZUV_INIT_CONFIG_ANDROID";
    public const string ANDROID_AD_CONFIG_PATH = "ZuvSdkConfig/Android/ZUV_AD_CONFIG_ANDROID";
    public const string IOS_INIT_CONFIG_PATH = "ZuvSdkConfig/iOS/ZUV_INIT_CONFIG_IOS";
    public const string IOS_AD_CONFIG_PATH = "ZuvSdkConfig/iOS/ZUV_AD_CONFIG_IOS";

    public static readonly IReadOnlyList<string> OTHER_SDK_ENABLE_LIST =
        [SDKNameConstant.ATTRIBUTION_A, SDKNameConstant.ATTRIBUTION_B, SDKNameConstant.ATTRIBUTION_C];
}
