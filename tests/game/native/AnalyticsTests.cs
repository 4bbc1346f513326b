/*
 * Drives the event managers directly and compares what they write to the analytics file with exact
 * expected lines. Each test builds its own NativeRig, whose constructor brings up services,
 * configuration and save data before the test body runs. TakeAnalytics returns only what was
 * written since its last call, so several tests drop one result first to keep start-up lines out
 * of the comparison.
 */
using Newtonsoft.Json.Linq;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;

namespace Marvolen.Tests.Game.Native;

/// <summary>The library's start, and events and properties as they arrive in the analytics file.</summary>
public sealed class AnalyticsTests
{
    private static EventManager Events => EventManager.INSTANCE;

    [Fact]
    public void TheLibraryIsStartedWithTheSettingsAndTheAndroidAdvertTexts()
    {
        using var rig = new NativeRig();
        var sdk = rig.Companion.Sdk;

        Assert.True(sdk.IsStarted);
        Assert.Equal(("Marvolen", "ANDROID"), sdk.App);
        // One anchored pattern covers four settings, and a missing Analytics object prints as
        // empty text and fails it. The address must have no slash after the host.
        Assert.Matches(
            "^[0-9]{7} [0-9a-f]{32} https://[^/]+ [0-9a-f]{32}$",
            $"{sdk.AdvertAppId} {sdk.Analytics?.Key} {sdk.Analytics?.Url} {sdk.AttributionKey}");
        Assert.Equal(
            rig.Host.Catalogue.Load<string>("tvo_china_and_ad_key_setting"),
            (string?)JObject.Parse(sdk.AdConfig!)["adKeyConfig"]);
        Assert.False(NativeMgr.IsNotchScreen());
    }

    [Fact]
    public void ADevelopmentBuildSendsNothing()
    {
        using var rig = new NativeRig(development: true);

        Events.Init();
        Events.LogBaseEvent(EventPlace.zuv_game_pause);

        // TakeAnalytics gives an empty array both when the file does not exist and when it has no
        // new line, so either passes.
        Assert.Empty(rig.TakeAnalytics());
    }

    [Fact]
    public void SeedingCreatesThePropertiesWithoutCountingAnything()
    {
        using var rig = new NativeRig();
        rig.TakeAnalytics();

        Events.Init();

        var lines = rig.TakeAnalytics();
        Assert.Equal("""user_set {"zuv_version_current":"1.0.0"}""", lines[0]);
        var additions = lines.Where(line => line.Contains("user_add"));
        // The last three characters show the amount: adding 0 creates a property and leaves its
        // count alone. Exactly six such lines are expected.
        Assert.Equal(Enumerable.Repeat(":0}", 6), additions.Select(line => line[^3..]));
        Assert.Equal(8, lines.Count(line => line.Contains("zuv_ad_")));
    }

    [Fact]
    public void CountersMoveFromTheFirstDayKeysToTheTodayKeys()
    {
        using var rig = new NativeRig();
        rig.TakeAnalytics();
        Events.LogBattleCountAdd(1);
        Events.LogLuckyShootCount(1);
        Assert.Equal(
            [
                """user_add {"zuv_first_day_battle_count":1}""",
                """user_add {"zuv_total_battle_count":1}""",
                """user_add {"zuv_first_day_lucky_shoot_play_count":1}""",
                """user_add {"zuv_total_lucky_shoot_play_count":1}""",
            ],
            rig.TakeAnalytics());

        // A day later the first-day keys are no longer written. Five calls give four lines: the ad
        // request adds to a today key and a total, the lucky shot to its total alone, the energy
        // change and prop use write nothing, and the reset unsets the battle count.
        rig.Clock.Advance(TimeSpan.FromDays(1));
        Events.LogAdRequire(AdType.INTER, 2);
        Events.LogLuckyShootCount(1);
        Events.LogEnergyChange(5);
        Events.LogPropUse(PropType.HP, 1);
        Events.ResetTodayProperty();
        Assert.Equal(
            [
                """user_add {"zuv_ad_today_inter_show_require":2}""",
                """user_add {"zuv_ad_total_inter_show_require":2}""",
                """user_add {"zuv_total_lucky_shoot_play_count":1}""",
                """user_unset ["zuv_today_battle_count"]""",
            ],
            rig.TakeAnalytics());
    }

    [Fact]
    public void EventsCarryTheirParametersInOrderAndAnUnknownFrameRateAsNull()
    {
        using var rig = new NativeRig();
        rig.TakeAnalytics();

        Events.LogButtonClick(ButtonPlace.GetButtonName(ButtonName.map_item_button), ViewId.HomeView, "Level_3");
        // Without the last argument, extra is written as empty text, and this report has no fps or
        // renderScale.
        Events.LogButtonClick(ButtonPlace.map_item_button, ViewId.PauseView);
        Events.LogBaseEvent(EventPlace.zuv_game_pause);
        EventMgr.INSTANCE.LogEvent(EventPlace.zuv_game_open);
        EventMgr.INSTANCE.user_unset("a", "b");
        Events.LogOpenChestEvent(3, new MapInfo { index = 10, type = BattleType.Boss });

        // The coin count is read from the save data, so the check holds for any starting amount.
        // In the chest report levelId is the map's index and levelType 2 stands for Boss.
        Assert.Equal(
            [
                """zuv_button_click {"viewId":"HomeView","buttonName":"map_level_item","extra":"Level_3","""
                    + "\"fps\":null,\"renderScale\":1.0}",
                """zuv_button_click {"viewId":"PauseView","buttonName":"map_level_item","extra":""}""",
                $$"""zuv_game_pause {"totalCoin":{{DataBase.Item.GetCoinCount()}},"totalStar":0,"totalCrown":0}""",
                "zuv_game_open {}",
                """user_unset ["a","b"]""",
                """zuv_chest_open {"levelId":10,"levelType":2,"chestType":3}""",
            ],
            rig.TakeAnalytics());
    }
}
