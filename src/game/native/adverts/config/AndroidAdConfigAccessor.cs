/*
 * Supplies the Android prefix, from which the base class builds names such as
 * tvo_china_and_ad_key_setting.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>The advert texts for Android.</summary>
public sealed class AndroidAdConfigAccessor() : AdConfigAccessor("tvo_china_and_ad")
{
    private static readonly PerHost<AndroidAdConfigAccessor> Current = new(() => new AndroidAdConfigAccessor());

    public static AndroidAdConfigAccessor INSTANCE => Current.Value;
}
