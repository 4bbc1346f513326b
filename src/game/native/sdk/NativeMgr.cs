/*
 * Brings up the native library in a fixed order and answers a few questions about it. Init is the
 * entry point: it prepares the receiver, configures the library through SDKInit, then starts
 * adverts and analytics. Identifiers come from the host's "native" settings.
 */
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.Utils;

namespace Tavrino.NativeCore;

/// <summary>Starts the native library, which shows the adverts and collects the analytics.</summary>
public static class NativeMgr
{
    public const string APP_NAME = "Marvolen";
    public const string APP_CHANNEL = "ANDROID";

    private static readonly NativeClass Helper = new("com.zuv.zuv_library.SDKHelper");

    public static string TT_AD_APP_ID => Setting("advertAppId");

    public static string TA_EVENT_APP_ID => Setting("analyticsAppKey");

    public static string TA_EVENT_URL => Setting("analyticsUrl");

    public static string RY_TRACKING_APP_ID => Setting("attributionAppKey");

    public static bool isDebugVersion => VersionUtil.isDebugVersion;

    /// <summary>
    /// Call it once, since each run adds another pair of view handlers and would log every view
    /// twice.
    /// </summary>
    public static async Task Init()
    {
        // The receiver must be in the scene before the library starts, because the library
        // addresses its messages to that node.
        NativeReceiver.instance.Init();
        await SDKInit();
        AdMgr.INSTANCE.Init();
        EventMgr.INSTANCE.Init();
        // Hooked up last, when EventMgr has already chosen its receiver.
        UIController.Instance.ViewOpened += EventManager.INSTANCE.LogViewOpen;
        UIController.Instance.ViewClosed += EventManager.INSTANCE.LogViewClose;
    }

    public static async Task SDKInit()
    {
        await IOSAdConfigAccessor.INSTANCE.NativeInit();
        await AndroidAdConfigAccessor.INSTANCE.NativeInit();
        var adConfig = JsonUtil.ToString(AndroidAdConfigAccessor.INSTANCE.GetAdConfig());

        Helper.Call("SetAppConfig", APP_NAME, APP_CHANNEL);
        Helper.Call("SetTTConfig", TT_AD_APP_ID);
        Helper.Call("SetTAConfig", TA_EVENT_APP_ID, TA_EVENT_URL);
        Helper.Call("SetRYConfig", RY_TRACKING_APP_ID);
        Helper.Call("SetDebugConfig", isDebugVersion);
        Helper.Call("SetAdConfig", adConfig);
        // Comes after all the Set calls, so the library starts with its configuration in place.
        Helper.Call("Init");
    }

    public static bool IsNotchScreen()
    {
        var isNotchScreen = Helper.Call<bool>("IsNotchScreen");
        Host.Current.Journal.Info($">>> NativeMgr >> IsNotchScreen > isNotchScreen:{isNotchScreen}");
        return isNotchScreen;
    }

    /// <summary>
    /// A missing section or key gives an empty string, so start-up goes on with a blank identifier.
    /// </summary>
    private static string Setting(string key) => (string?)Host.Current.Settings["native"]?[key] ?? "";
}
