using static Tavrino.Shell.AudioManager;

namespace Tavrino.Shell;

/// <summary>The game-wide table of sound events: screens dispatch a tag, and this says what is heard.</summary>
public sealed class AudioEventProcessor : Component
{
    private static readonly (string Tag, Action Handler)[] Handlers =
    [
        (EventTags.Audio_Background, () => PlayMusic("home_bgm", 0.7f)),
        (EventTags.Audio_StopBackground, () => StopMusic(duration: 1)),
        (EventTags.Audio_BtnClick, () => PlayAudio("ui_button_lick")),
        (EventTags.Audio_Spin_Play, () => PlayAudio("ui_zhuanpan_donghua", volume: 2)),
        (EventTags.Audio_Spin_Reward, () => PlayAudio("ui_zhuanpan_huode")),
        (EventTags.Audio_GetStarsInLevelItem,
            Logged("PlayGetStarsInLevelItem", () => PlayAudio("ui_jindu_sanxing_01"))),
        (EventTags.Audio_GetCrownInLevelItem,
            Logged("PlayGetCrownInLevelItem", () => PlayAudio("ui_jindu_huangguan_01"))),
        (EventTags.Audio_UnlockLevel, Logged("PlayUnlockLevel", () => PlayAudio("ui_jindu_jiesuo_01"))),
        (EventTags.Audio_OpenSettlementView,
            Logged("PlayOpenSettlementView", () => PlayAudio("ui_duoyiu_xieliang_03"))),
        (EventTags.Audio_SettlementViewBg, Logged("PlaySettlementViewBgm", () => PlayAudio("ui_jiesuan_02"))),
        (EventTags.Audio_Love2Stars, Logged("PlayLove2Stars", () => PlayAudio("ui_huode_xingxing"))),
        (EventTags.Audio_UnlockLeague, Logged("PlayUnlockLeague", () => PlayAudio("xieliang-1"))),
        (EventTags.Audio_GetProp, Logged("PlayGetProp", () => PlayAudio("ui_huode_celiangxian_02"))),
        (EventTags.Audio_RollBack, Logged("PlayRollBack", () => PlayAudio("sfx_huisu"))),
        (EventTags.Audio_RollBack_Stop, Logged("StopRollBack", () => StopAudio("sfx_huisu"))),
        (EventTags.Audio_Chest_DropAndOpen, Logged("PlayChestDropAndOpen", () => PlayAudio("ui_baoxiang_02"))),
        (EventTags.Audio_Chest_ShowSingle, Logged("PlayChestShowSingle", () => PlayAudio("ui_singleitem"))),
        (EventTags.Audio_Chest_ShowAll, Logged("PlayChestShowAll", () => PlayAudio("ui_showallitem"))),
    ];

    public void RegisterEvent()
    {
        foreach (var (tag, handler) in Handlers) EventBus.Subscribe(tag, handler);
    }

    public void UnRegisterEvent()
    {
        foreach (var (tag, handler) in Handlers) EventBus.Unsubscribe(tag, handler);
    }

    protected override void OnStart() => RegisterEvent();

    protected override void OnDestroy() => UnRegisterEvent();

    private static Action Logged(string name, Action request) => () =>
    {
        Host.Current.Journal.Info($">>> AudioEventProcessor >> {name} ... ");
        request();
    };
}
