/*
 * Forwards each request by method name to one Java helper class. Load, show and hide calls return
 * nothing here, so their outcome has to arrive separately through AdMgr.OnAdEvent.
 */
namespace Tavrino.NativeCore.Ad.Mgr;

/// <summary>Adverts from the native library, whose methods have the same names.</summary>
public sealed class AndroidAdMgr : IAdMgr
{
    /// <summary>
    /// Class and method names are plain text that the C# compiler cannot check; a rename on either
    /// side must be made on both.
    /// </summary>
    public const string JAVA_CLASS = "com.zuv.zuv_library.ad.AdHelper";

    private static readonly NativeClass Helper = new(JAVA_CLASS);

    public void Init() => Helper.Call("Init");

    public void LoadRewardAd(string placeId) => Helper.Call("LoadRewardAd", placeId);

    public void ShowRewardAd(string placeId) => Helper.Call("ShowRewardAd", placeId);

    public void LoadBannerAd(string placeId) => Helper.Call("LoadBannerAd", placeId);

    public void ShowBannerAd(string placeId) => Helper.Call("ShowBannerAd", placeId);

    public void HideBannerAd(string placeId) => Helper.Call("HideBannerAd", placeId);

    public void LoadInterAd(string placeId) => Helper.Call("LoadInterAd", placeId);

    public void ShowInterAd(string placeId) => Helper.Call("ShowInterAd", placeId);

    public void LoadNativeAd(string placeId) => Helper.Call("LoadNativeAd", placeId);

    public void ShowNativeAd(string placeId) => Helper.Call("ShowNativeAd", placeId);

    public void HideNativeAd(string placeId) => Helper.Call("HideNativeAd", placeId);

    /// <summary>
    /// The one call that reads a value back; AdMgr polls it while a rewarded advert loads.
    /// </summary>
    public bool IsLoad(string placeId) => Helper.Call<bool>("IsLoad", placeId);
}
