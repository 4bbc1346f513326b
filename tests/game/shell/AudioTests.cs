/*
 * Checks that sound events reach the right clip, volume and speaker, and that the music fades as
 * it should. The constructor adds the event processor to a rig, fills the speaker pool and steps
 * once; each test then dispatches events and looks at the speakers in the scene. Time moves only
 * through rig.Advance, so fades and clip ends happen exactly where a test asks for them.
 */
using Marvolen.Tests.Game.Native;
using Tavrino.DB;
using Tavrino.Shell;

namespace Marvolen.Tests.Game.Shell;

/// <summary>Sound events, the speaker pool and the music's fades.</summary>
public sealed class AudioTests : IDisposable
{
    private const int PoolSize = 10;

    private readonly NativeRig rig = new();

    public AudioTests()
    {
        rig.Root.Add(new AudioEventProcessor());
        AudioManager.Init(PoolSize);
        rig.Step();
    }

    /// <summary>
    /// Built anew on each access, so speakers added or removed since the last look are taken into
    /// account. Index 0 is the music speaker, and the pool follows it.
    /// </summary>
    private List<Speaker> Speakers => [.. rig.Root.Descendants().OfType<Speaker>()];

    private IEnumerable<string?> Playing =>
        Speakers.Where(speaker => speaker.IsPlaying).Select(speaker => speaker.Sound?.Name);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EverySoundEventPlaysAPackagedSoundOfItsOwnEvenBeyondThePool()
    {
        // Reflection collects the play events, so a new Audio_ field is tested without a change
        // here. Names with Stop or STATE are left out because they are not expected to start a
        // sound.
        var tags = typeof(EventTags).GetFields()
            .Where(field => field.Name.StartsWith("Audio_", StringComparison.Ordinal))
            .Where(field => !field.Name.Contains("Stop") && !field.Name.Contains("STATE"))
            .Select(field => (string)field.GetValue(null)!).ToList();

        tags.ForEach(EventBus.Dispatch);
        // Equal counts mean that no event was dropped for want of a speaker and that no two share
        // a clip.
        Assert.Equal(tags.Count, Playing.Distinct().Count());
        rig.Advance(6);

        Assert.Equal(["home_bgm"], Playing);
        // After six seconds only the music speaker and the pool may remain; speakers added for the
        // rush must be gone.
        Assert.Equal(1 + PoolSize, Speakers.Count);
    }

    [Theory]
    [InlineData(EventTags.Audio_Background, "home_bgm", 0.7f)]
    [InlineData(EventTags.Audio_BtnClick, "ui_button_lick", 1)]
    [InlineData(EventTags.Audio_GetStarsInLevelItem, "ui_jindu_sanxing_01", 1)]
    [InlineData(EventTags.Audio_GetCrownInLevelItem, "ui_jindu_huangguan_01", 1)]
    [InlineData(EventTags.Audio_UnlockLevel, "ui_jindu_jiesuo_01", 1)]
    [InlineData(EventTags.Audio_OpenSettlementView, "ui_duoyiu_xieliang_03", 1)]
    [InlineData(EventTags.Audio_SettlementViewBg, "ui_jiesuan_02", 1)]
    [InlineData(EventTags.Audio_Love2Stars, "ui_huode_xingxing", 1)]
    [InlineData(EventTags.Audio_UnlockLeague, "xieliang-1", 1)]
    [InlineData(EventTags.Audio_GetProp, "ui_huode_celiangxian_02", 1)]
    [InlineData(EventTags.Audio_RollBack, "sfx_huisu", 1)]
    [InlineData(EventTags.Audio_Chest_DropAndOpen, "ui_baoxiang_02", 1)]
    [InlineData(EventTags.Audio_Chest_ShowSingle, "ui_singleitem", 1)]
    [InlineData(EventTags.Audio_Chest_ShowAll, "ui_showallitem", 1)]
    [InlineData(EventTags.Audio_Spin_Play, "ui_zhuanpan_donghua", 2)]
    [InlineData(EventTags.Audio_Spin_Reward, "ui_zhuanpan_huode", 1)]
    public void EachSoundEventPlaysItsOwnClipAtItsOwnVolume(string tag, string clip, float volume)
    {
        const double MusicFadeSeconds = 5;
        EventBus.Dispatch(tag);
        // Music fades in, so its volume of 0.7 can be read only once the five seconds have passed;
        // the other clips start at full volume.
        if (tag == EventTags.Audio_Background) rig.Advance(MusicFadeSeconds);

        var speaker = Assert.Single(Speakers, speaker => speaker.IsPlaying);
        Assert.Equal((clip, volume), (speaker.Sound?.Name, speaker.Volume));
    }

    [Fact]
    public void AStopEndsOnePlayingAndTheLastIdleSpeakerWithTheSoundIsReused()
    {
        EventBus.Dispatch(EventTags.Audio_RollBack);
        EventBus.Dispatch(EventTags.Audio_RollBack);
        EventBus.Dispatch(EventTags.Audio_RollBack_Stop);
        // Two speakers were playing the clip, and a single stop ends only one of them.
        Assert.Equal(["sfx_huisu"], Playing);

        rig.Advance(5);
        EventBus.Dispatch(EventTags.Audio_RollBack);
        // Both pool speakers that held the clip, at 1 and 2, are idle by now, and the later one is
        // chosen.
        Assert.Equal(2, Speakers.FindIndex(speaker => speaker.IsPlaying));
    }

    /// <summary>
    /// The variant is the last one whose threshold does not exceed the strength. So 0.3 already
    /// picks the second, 1.4 stays with the third, and -0.1 lies below the first threshold and
    /// plays nothing.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, null)]
    [InlineData(0.2f, "Audio_Cue_With_Ball_1")]
    [InlineData(0.3f, "Audio_Cue_With_Ball_2")]
    [InlineData(1.4f, "Audio_Cue_With_Ball_3")]
    public void StrengthPicksTheVariant(float strength, string? expected)
    {
        AudioManager.PlayNormalizedAudios(
            ["Audio_Cue_With_Ball_1", "Audio_Cue_With_Ball_2", "Audio_Cue_With_Ball_3"], [0, 0.3f, 0.7f], strength);

        Assert.Equal(expected, Playing.SingleOrDefault());
    }

    [Fact]
    public void MusicThatRestartsDuringAFadeOutFadesInAndKeepsPlaying()
    {
        EventBus.Dispatch(EventTags.Audio_Background);
        rig.Advance(2);
        EventBus.Dispatch(EventTags.Audio_StopBackground);
        // Half a second leaves the fade-out unfinished when the music restarts.
        rig.Advance(0.5);

        EventBus.Dispatch(EventTags.Audio_Background);
        Assert.Equal(0, Speakers[0].Volume);
        // Just over the five-second fade. Were the old fade-out still running, it would have
        // stopped the music by now.
        rig.Advance(5.1);

        Assert.Equal(["home_bgm"], Playing);
        Assert.Equal(0.7f, Speakers[0].Volume, tolerance: 0.001f);
    }

    [Fact]
    public void TheSwitchesSilenceTheGameAndSwitchingBackOnStartsNothing()
    {
        EventBus.Dispatch(EventTags.Audio_Background);
        (DataBase.System.MusicOn, DataBase.System.SoundOn) = (false, false);
        // Gives the music that was already playing time to end before the events below are sent
        // with both switches off.
        rig.Advance(1.1);
        EventBus.Dispatch(EventTags.Audio_Background);
        EventBus.Dispatch(EventTags.Audio_BtnClick);
        (DataBase.System.MusicOn, DataBase.System.SoundOn) = (true, true);
        // Events heard while the switches were off are lost, not held back for later.
        Assert.Empty(Playing);

        EventBus.Dispatch(EventTags.Audio_BtnClick);
        Assert.Equal(["ui_button_lick"], Playing);
    }
}
