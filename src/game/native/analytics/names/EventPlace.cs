/*
 * Lists the event names that are handed to EventMgr.LogEvent as the first argument. Each value is
 * its own identifier through nameof, so the constant and the reported name cannot drift apart.
 */
namespace Tavrino.NativeCore.Event;

/// <summary>The names of the analytics events.</summary>
public static class EventPlace
{
    /// <summary>
    /// Renaming any of these constants renames the event that is sent, and figures gathered under
    /// the old name no longer join up with the new ones.
    /// </summary>
    public const string zuv_game_open = nameof(zuv_game_open);
    public const string zuv_startup_loading_finished = nameof(zuv_startup_loading_finished);
    public const string zuv_first_open = nameof(zuv_first_open);
    public const string zuv_launcher_start = nameof(zuv_launcher_start);
    public const string zuv_launcher_hotfix_init = nameof(zuv_launcher_hotfix_init);
    public const string zuv_launcher_config_loaded = nameof(zuv_launcher_config_loaded);
    public const string zuv_launcher_res_init = nameof(zuv_launcher_res_init);
    public const string zuv_launcher_gohomefinish = nameof(zuv_launcher_gohomefinish);
    public const string zuv_launcher_finished = nameof(zuv_launcher_finished);
    public const string zuv_launcher_asset_version = nameof(zuv_launcher_asset_version);
    public const string zuv_first_battle = nameof(zuv_first_battle);
    public const string zuv_guide_enter = nameof(zuv_guide_enter);
    public const string zuv_guide_finished = nameof(zuv_guide_finished);
    public const string zuv_dungeon_prepare_view = nameof(zuv_dungeon_prepare_view);
    public const string zuv_battle_enter = nameof(zuv_battle_enter);
    public const string zuv_battle_round = nameof(zuv_battle_round);
    public const string zuv_battle_finished = nameof(zuv_battle_finished);
    /// <summary>
    /// Sent by LogOpenChestEvent with the level and a chest number from 1 to 3; the chest counters
    /// among the user properties are updated by separate calls.
    /// </summary>
    public const string zuv_chest_open = nameof(zuv_chest_open);
    public const string zuv_item_increase = nameof(zuv_item_increase);
    public const string zuv_item_decrease = nameof(zuv_item_decrease);
    public const string zuv_spin_complete = nameof(zuv_spin_complete);
    /// <summary>
    /// One event serves all buttons; the buttonName and viewId parameters tell them apart.
    /// </summary>
    public const string zuv_button_click = nameof(zuv_button_click);
    public const string zuv_window_open = nameof(zuv_window_open);
    public const string zuv_window_close = nameof(zuv_window_close);
    public const string zuv_error = nameof(zuv_error);
    /// <summary>
    /// Covers all advert kinds and stages, which are told apart by the adType and eventType
    /// parameters.
    /// </summary>
    public const string zuv_ad_event = nameof(zuv_ad_event);
    public const string zuv_game_pause = nameof(zuv_game_pause);
    public const string zuv_game_resume = nameof(zuv_game_resume);
    public const string zuv_game_kill = nameof(zuv_game_kill);
    public const string zuv_common_fps = nameof(zuv_common_fps);
}
