/*
 * Turns game happenings into named events, each with a dictionary of parameters, and passes them
 * to EventMgr, which picks the receiver. Each method builds its own dictionary, so calls do not
 * affect one another. The methods that set user properties share isFirstDay and Sink with the
 * event methods. LogViewOpen and LogViewClose are hooked to the UI controller by NativeMgr.Init;
 * the rest are called directly.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Ad;
using Tavrino.UI.Components;

namespace Tavrino.NativeCore.Event;

/// <summary>Builds the game's analytics events and user properties. It keeps nothing between calls.</summary>
public sealed partial class EventManager
{
    public static EventManager INSTANCE { get; } = new();

    /// <summary>
    /// Read afresh on each use, so counting moves to the later-day keys as soon as the database's
    /// answer changes.
    /// </summary>
    public bool isFirstDay => DataBase.TimeFilter.isFirstDayLogin;

    /// <summary>
    /// Looked up on each use rather than held in a field, because EventMgr.INSTANCE is resolved per
    /// host.
    /// </summary>
    private static EventMgr Sink => EventMgr.INSTANCE;

    /// <summary>Before any frame was sampled the average is not a number, which JSON cannot express.</summary>
    private static double? AverageFps => FPSGUI.GetAveFps() is var fps && double.IsFinite(fps) ? fps : null;

    private static float RenderScale => Host.Current.RenderScale;

    /// <summary>Sends an event with the player's totals after its own parameters.</summary>
    public void LogBaseEvent(string place, Dictionary<string, object?>? dict = null)
    {
        // Works on a copy, so the totals added next do not show up in the caller's dictionary; a
        // null dict gives an empty start.
        Dictionary<string, object?> msg = new(dict ?? []);
        // Runs after the copy, so the totals win over caller entries named totalCoin, totalStar or
        // totalCrown.
        AddUserBaseMsg(msg);
        Sink.LogEvent(place, msg);
    }

    public void LogViewOpen(ViewId viewId, float loadTime)
    {
        Dictionary<string, object?> msg = new()
        {
            ["viewId"] = ViewHelper.GetViewName(viewId),
            ["loadTime"] = loadTime,
        };
        // Only these level-start popups carry the frame rate. With no finite average the key is
        // still present, with a null value.
        if (viewId is ViewId.RwLevelStartPopView or ViewId.LevelStartPopViewV2 or ViewId.BossLevelStartPopViewV2)
            msg["fps"] = AverageFps;
        Sink.LogEvent(EventPlace.zuv_window_open, msg);
    }

    public void LogViewClose(ViewId viewId, float stayTime) => Sink.LogEvent(EventPlace.zuv_window_close,
        new Dictionary<string, object?> { ["viewId"] = ViewHelper.GetViewName(viewId), ["stayTime"] = stayTime });

    public void LogButtonClick(string btnName, ViewId viewId, string extra = "")
    {
        Dictionary<string, object?> msg = new()
        {
            ["viewId"] = ViewHelper.GetViewName(viewId),
            ["buttonName"] = btnName,
            ["extra"] = extra,
        };
        // Only a click on a level in the home view's map adds the performance figures. The test
        // needs the constant's value, so callers must pass ButtonPlace.map_item_button and not its
        // identifier as text.
        if (viewId == ViewId.HomeView && btnName == ButtonPlace.map_item_button)
        {
            msg["fps"] = AverageFps;
            msg["renderScale"] = RenderScale;
        }

        Sink.LogEvent(EventPlace.zuv_button_click, msg);
    }

    /// <param name="chestType">1 for the star chest, 2 for the crown chest, 3 for both.</param>
    public void LogOpenChestEvent(int chestType, MapInfo mapInfo) =>
        Sink.LogEvent(EventPlace.zuv_chest_open, new Dictionary<string, object?>
        {
            ["levelId"] = mapInfo.index,
            ["levelType"] = (int)mapInfo.type,
            ["chestType"] = chestType,
        });

    public void LogSpinCompleteEvent(int levelIndex, bool isFree, SpinItemModel model) =>
        Sink.LogEvent(EventPlace.zuv_spin_complete, new Dictionary<string, object?>
        {
            ["levelIndex"] = levelIndex,
            ["isFree"] = isFree,
            ["itemType"] = model.ItemType,
            ["itemCount"] = model.ItemCount,
        });

    public void LogAdEvent(AdType adType, AdEventType eventType, string adPlaceId) =>
        Sink.LogEvent(EventPlace.zuv_ad_event, new Dictionary<string, object?>
        {
            ["adType"] = AdTypeHelper.GetAdName(adType),
            ["eventType"] = AdEventTypeHelper.GetEventName(eventType),
            ["adPlaceId"] = adPlaceId,
        });

    private static void AddUserBaseMsg(Dictionary<string, object?> msg)
    {
        // Before the database has loaded the totals are left out altogether, so a missing total
        // means unknown and not zero.
        if (!DataBase.hadLoad) return;

        msg["totalCoin"] = DataBase.Item.GetCoinCount();
        msg["totalStar"] = DataBase.User.Stars;
        msg["totalCrown"] = DataBase.User.Crowns;
    }
}
