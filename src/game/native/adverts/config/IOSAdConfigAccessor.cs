/*
 * Supplies the iOS prefix, from which the base class builds names such as
 * tvo_china_ios_ad_key_setting.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>The advert texts for iOS.</summary>
public sealed class IOSAdConfigAccessor() : AdConfigAccessor("tvo_china_ios_ad")
{
    private static readonly PerHost<IOSAdConfigAccessor> Current = new(() => new IOSAdConfigAccessor());

    public static IOSAdConfigAccessor INSTANCE => Current.Value;
}
