/*
 * Renders the recipes in a table to tracks and pipes each one as raw PCM into the oggenc program,
 * which writes one file per key. Run picks the entries, and Encode handles one track at a time, so
 * a failure stops the run and leaves the files already baked in place. The oggenc program must be
 * on the search path.
 */
using System.Diagnostics;

namespace Marvolen.Workbench.Sounds;

/// <summary>Synthesises every sound into <c>assets/audio/KEY.ogg</c>; the same recipes give the same bytes.</summary>
internal static class SoundBaker
{
    /// <summary>
    /// Recipes are delegates, so a sound that is not selected costs nothing. The key becomes the
    /// file name. The combo range includes both ends and yields Audio_Combo_2 to Audio_Combo_8.
    /// </summary>
    private static readonly (string Key, Func<Track> Recipe)[] Sounds =
    [
        ("home_bgm", HomeMusic.Compose),

        ("Audio_Ball_With_Ball_1", () => TableSounds.BallOnBall(hardness: 0.15)),
        ("Audio_Ball_With_Ball_2", () => TableSounds.BallOnBall(hardness: 0.55)),
        ("Audio_Ball_With_Ball_3", () => TableSounds.BallOnBall(hardness: 1)),
        ("Audio_Cue_With_Ball_1", () => TableSounds.CueOnBall(power: 0.1)),
        ("Audio_Cue_With_Ball_2", () => TableSounds.CueOnBall(power: 0.5)),
        ("Audio_Cue_With_Ball_3", () => TableSounds.CueOnBall(power: 1)),
        ("Audio_Ball_With_Border", TableSounds.Cushion),
        ("Audio_Battle_Pocket", TableSounds.Pocket),
        ("Audio_Battle_DegreeTick", TableSounds.AimTick),

        ("Audio_Battle_Amazing", BattleSounds.Amazing),
        ("Audio_Battle_Excellent", BattleSounds.Excellent),
        ("Audio_Battle_pity_1", BattleSounds.Sigh),
        ("Audio_Battle_pity_2", BattleSounds.Shrug),
        ("ui_huode_celiangxian_02", BattleSounds.PropGained),
        ("ui_huode_xingxing", BattleSounds.HeartsToStars),
        ("sfx_huisu", BattleSounds.Rewind),
        .. Enumerable.Sequence(BattleSounds.ShortestCombo, BattleSounds.LongestCombo, 1).Select(Combo),

        ("ui_button_lick", InterfaceSounds.Button),
        ("ui_jindu_sanxing_01", InterfaceSounds.StarsEarned),
        ("ui_jindu_huangguan_01", InterfaceSounds.CrownEarned),
        ("ui_jindu_jiesuo_01", InterfaceSounds.LevelUnlocked),
        ("xieliang-1", InterfaceSounds.LeagueUnlocked),

        ("ui_duoyiu_xieliang_03", RewardSounds.ResultOpens),
        ("ui_jiesuan_02", RewardSounds.Victory),
        ("ui_baoxiang_02", RewardSounds.ChestDropsAndOpens),
        ("ui_singleitem", RewardSounds.CardShown),
        ("ui_showallitem", RewardSounds.AllCardsShown),
        ("ui_zhuanpan_donghua", RewardSounds.WheelTurns),
        ("ui_zhuanpan_huode", RewardSounds.WheelPrize),
    ];

    /// <summary>
    /// The first argument, if given, is a case-sensitive key prefix: "Audio_Combo" bakes seven
    /// files, no argument bakes them all, and a prefix that matches nothing still returns 0.
    /// </summary>
    public static int Run(string[] args)
    {
        var prefix = args.FirstOrDefault() ?? "";
        var folder = Directory.CreateDirectory(Repository.PathOf("assets/audio")).FullName;
        foreach (var (key, recipe) in Sounds.Where(sound => sound.Key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            var track = recipe();
            Encode(track, Path.Combine(folder, key + ".ogg"));
            // The peak is shown relative to full scale: 0.5 prints as -6.0 dB.
            Console.WriteLine($"{key,-26}{track.Seconds,6:F2} s   peak {20 * Math.Log10(track.Peak),5:F1} dB");
        }

        return 0;
    }

    private static (string, Func<Track>) Combo(int count) => ($"Audio_Combo_{count}", () => BattleSounds.Combo(count));

    private static void Encode(Track track, string target)
    {
        // Left to itself the encoder picks a random stream serial, and every bake would change every file.
        string[] options = ["--quiet", "--raw", $"--raw-rate={Wave.Rate}", "--quality=5", "--serial=1"];
        // The final "-" makes the encoder read standard input. Raw input has no header, so the
        // rate is passed along, and the samples must match oggenc's default of 16-bit
        // little-endian stereo.
        var start = new ProcessStartInfo("oggenc", [.. options, "--output", target, "-"])
        {
            RedirectStandardInput = true,
        };
        using var encoder = Process.Start(start)!;
        // This inner block has to close the pipe before WaitForExit: the encoder waits for the end
        // of its input, and both processes would otherwise wait for each other.
        using (var pcm = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            // Full scale 1.0 becomes 32767. A sample of 1.01 would become 33095, and the checked
            // cast then throws instead of wrapping round into a loud click.
            foreach (var sample in track.Interleaved) pcm.Write(checked((short)Math.Round(sample * short.MaxValue)));
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0) throw new IOException($"Cannot encode {target}.");
    }
}
