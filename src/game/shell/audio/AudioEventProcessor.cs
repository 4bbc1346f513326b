/*
 * Connects sound events to the audio manager, so that a screen needs to know only a tag and not an
 * asset key or a volume. The table pairs each tag with a handler; the component subscribes all
 * pairs when it starts and removes them when it is destroyed. A handler names its clip and passes
 * the request to AudioManager, which loads the clip and applies the player's switches. Most
 * handlers go through Logged, which notes the request in the journal first.
 */
using System.Runtime.CompilerServices;
using static Tavrino.Shell.AudioManager;

namespace Tavrino.Shell;

/// <summary>The game-wide table of sound events: screens dispatch a tag, and this says what is heard.</summary>
public sealed class AudioEventProcessor : Component
{
    /// <summary>
    /// A handler is heard only if it has a row here, since both subscribing and unsubscribing read
    /// this table.
    /// </summary>
    private static readonly (string Tag, Action Handler)[] Handlers =
    [
        (EventTags.Audio_Background, PlayBackgroundMusic),
        (EventTags.Audio_StopBackground, StopBackgroundMusic),
        (EventTags.Audio_BtnClick, PlayClickBgm),
        (EventTags.Audio_Spin_Play, PlaySpinAudio),
        (EventTags.Audio_Spin_Reward, PlaySpinReward),
        (EventTags.Audio_GetStarsInLevelItem, PlayGetStarsInLevelItem),
        (EventTags.Audio_GetCrownInLevelItem, PlayGetCrownInLevelItem),
        (EventTags.Audio_UnlockLevel, PlayUnlockLevel),
        (EventTags.Audio_OpenSettlementView, PlayOpenSettlementView),
        (EventTags.Audio_SettlementViewBg, PlaySettlementViewBgm),
        (EventTags.Audio_Love2Stars, PlayLove2Stars),
        (EventTags.Audio_UnlockLeague, PlayUnlockLeague),
        (EventTags.Audio_GetProp, PlayGetProp),
        (EventTags.Audio_RollBack, PlayRollBack),
        (EventTags.Audio_RollBack_Stop, StopRollBack),
        (EventTags.Audio_Chest_DropAndOpen, PlayChestDropAndOpen),
        (EventTags.Audio_Chest_ShowSingle, PlayChestShowSingle),
        (EventTags.Audio_Chest_ShowAll, PlayChestShowAll),
    ];

    public void RegisterEvent()
    {
        foreach (var (tag, handler) in Handlers) EventBus.Subscribe(tag, handler);
    }

    public void UnRegisterEvent()
    {
        // Passes the same delegates that RegisterEvent subscribed. Without this the handlers,
        // being static, could still be called after the component is gone.
        foreach (var (tag, handler) in Handlers) EventBus.Unsubscribe(tag, handler);
    }

    protected override void OnStart() => RegisterEvent();

    protected override void OnDestroy() => UnRegisterEvent();

    /// <summary>
    /// The music loops and fades in to 0.7 of full volume; with music switched off the request does
    /// nothing.
    /// </summary>
    private static void PlayBackgroundMusic() => PlayMusic("home_bgm", 0.7f);

    private static void StopBackgroundMusic() => StopMusic(duration: 1);

    private static void PlayClickBgm() => PlayAudio("ui_button_lick");

    /// <summary>
    /// Twice the default volume of 1.
    /// </summary>
    private static void PlaySpinAudio() => PlayAudio("ui_zhuanpan_donghua", volume: 2);

    private static void PlaySpinReward() => PlayAudio("ui_zhuanpan_huode");

    private static void PlayGetStarsInLevelItem() => Logged(() => PlayAudio("ui_jindu_sanxing_01"));

    private static void PlayGetCrownInLevelItem() => Logged(() => PlayAudio("ui_jindu_huangguan_01"));

    private static void PlayUnlockLevel() => Logged(() => PlayAudio("ui_jindu_jiesuo_01"));

    private static void PlayOpenSettlementView() => Logged(() => PlayAudio("ui_duoyiu_xieliang_03"));

    private static void PlaySettlementViewBgm() => Logged(() => PlayAudio("ui_jiesuan_02"));

    private static void PlayLove2Stars() => Logged(() => PlayAudio("ui_huode_xingxing"));

    private static void PlayUnlockLeague() => Logged(() => PlayAudio("xieliang-1"));

    private static void PlayGetProp() => Logged(() => PlayAudio("ui_huode_celiangxian_02"));

    private static void PlayRollBack() => Logged(() => PlayAudio("sfx_huisu"));

    /// <summary>
    /// The key must equal the one in PlayRollBack, because the speaker to stop is found by its
    /// clip.
    /// </summary>
    private static void StopRollBack() => Logged(() => StopAudio("sfx_huisu"));

    private static void PlayChestDropAndOpen() => Logged(() => PlayAudio("ui_baoxiang_02"));

    private static void PlayChestShowSingle() => Logged(() => PlayAudio("ui_singleitem"));

    private static void PlayChestShowAll() => Logged(() => PlayAudio("ui_showallitem"));

    /// <summary>
    /// The compiler fills in the calling method's name, so Audio_GetProp is logged as
    /// "PlayGetProp". Call this directly from the handler: a helper in between would put its own
    /// name in the journal. The line shows that a sound was asked for, not that it was heard, as
    /// the player's switch is checked later.
    /// </summary>
    private static void Logged(Action request, [CallerMemberName] string handler = "")
    {
        Host.Current.Journal.Info($">>> AudioEventProcessor >> {handler} ... ");
        request();
    }
}
