/*
 * Holds the button names that travel as buttonName in click events, and maps a ButtonName value to
 * such a text. Most constants equal their own identifier through nameof, while two carry a
 * different literal. Those two also need their own case in GetButtonName, which otherwise answers
 * with the enum member's name. Constants and enum members must therefore be kept in step by hand.
 */
namespace Tavrino.NativeCore.Event;

/// <summary>The names under which button clicks are reported.</summary>
public static class ButtonPlace
{
    /// <summary>
    /// With nameof the identifier is the reported text, so renaming the constant also changes what
    /// analytics receives and splits the button's figures between two names. To rename in code
    /// only, put the old text in as a literal, as map_item_button does.
    /// </summary>
    public const string home_coin_button = nameof(home_coin_button);
    public const string home_energy_button = nameof(home_energy_button);
    /// <summary>
    /// The reported text differs from the identifier. EventManager.LogButtonClick compares against
    /// this constant to decide whether a home view click carries the frame rate and render scale.
    /// </summary>
    public const string map_item_button = "map_level_item";
    public const string guide_skip_button = nameof(guide_skip_button);
    public const string home_setting_button = nameof(home_setting_button);
    public const string setting_shake_button = nameof(setting_shake_button);
    public const string setting_bgm_button = nameof(setting_bgm_button);
    public const string setting_sound_button = nameof(setting_sound_button);
    public const string setting_left_operate_button = nameof(setting_left_operate_button);
    public const string setting_language_button = nameof(setting_language_button);
    public const string setting_version_button = nameof(setting_version_button);
    public const string setting_privacy_button = nameof(setting_privacy_button);
    public const string language_item_button = nameof(language_item_button);
    /// <summary>
    /// The literal is spelled differently from the identifier, and it is the literal that gets
    /// reported; replacing it with nameof would start a new name in the data.
    /// </summary>
    public const string revival_give_up_button = "revivel_give_up_button";
    public const string revival_ad_button = nameof(revival_ad_button);
    public const string go_battle_button = nameof(go_battle_button);
    public const string go_home_button = nameof(go_home_button);
    public const string pause_button = nameof(pause_button);
    public const string replay_button = nameof(replay_button);
    public const string spin_button = nameof(spin_button);
    public const string cue_button = nameof(cue_button);
    public const string rollback_button = nameof(rollback_button);
    public const string prop_buy_button = nameof(prop_buy_button);
    public const string prop_use_button = nameof(prop_use_button);
    public const string prop_hp_button = nameof(prop_hp_button);
    public const string prop_aim_line_button = nameof(prop_aim_line_button);
    public const string prop_free_ball_button = nameof(prop_free_ball_button);
    public const string prop_hand_button = nameof(prop_hand_button);
    public const string prop_extension_line_button = nameof(prop_extension_line_button);
    public const string startpop_get_prop_bycoin_button = nameof(startpop_get_prop_bycoin_button);
    public const string startpop_get_prop_byad_button = nameof(startpop_get_prop_byad_button);
    public const string get_coins_pop_get_button = nameof(get_coins_pop_get_button);
    public const string get_energy_pop_get_button = nameof(get_energy_pop_get_button);
    public const string settlement_home_button = nameof(settlement_home_button);
    public const string settlement_replay_button = nameof(settlement_replay_button);
    public const string settlement_next_button = nameof(settlement_next_button);
    public const string settlement_ad_button = nameof(settlement_ad_button);
    public const string rwsettlement_receive_button = nameof(rwsettlement_receive_button);
    public const string rwsettlement_slot_button = nameof(rwsettlement_slot_button);
    public const string home_free_coin_button = nameof(home_free_coin_button);
    public const string timing_gold_ad_button = nameof(timing_gold_ad_button);
    public const string timing_gold_normal_button = nameof(timing_gold_normal_button);
    public const string timing_gold_free_button = nameof(timing_gold_free_button);
    public const string luckyshot_play_button = nameof(luckyshot_play_button);
    public const string home_sign_in_button = nameof(home_sign_in_button);
    public const string seven_day_sign_in_button = nameof(seven_day_sign_in_button);
    public const string seven_day_double_button = nameof(seven_day_double_button);
    public const string spin_play_button = nameof(spin_play_button);
    public const string spin_get_reward_button = nameof(spin_get_reward_button);
    public const string close_button = nameof(close_button);

    /// <summary>
    /// Only the two buttons whose text differs from their identifier are listed.
    /// ButtonName.map_item_button gives "map_level_item", whereas a member without a case gives its
    /// own name. A number that matches no member makes Enum.GetName return null, which becomes an
    /// empty string. A new constant with a literal of its own needs a case here, or the enum route
    /// and the constant would report different names.
    /// </summary>
    public static string GetButtonName(ButtonName button) => button switch
    {
        ButtonName.map_item_button => map_item_button,
        ButtonName.revival_give_up_button => revival_give_up_button,
        _ => Enum.GetName(button) ?? "",
    };
}
