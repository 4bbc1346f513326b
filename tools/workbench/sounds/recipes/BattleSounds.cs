using static Marvolen.Workbench.Sounds.Foley;
using static Marvolen.Workbench.Sounds.Instruments;

namespace Marvolen.Workbench.Sounds;

/// <summary>The game's comments on a shot, all in C major.</summary>
internal static class BattleSounds
{
    public const int ShortestCombo = 2;
    public const int LongestCombo = 8;

    private static readonly string[] ComboLadder = ["G4", "A4", "C5", "D5", "E5", "G5", "A5", "C6", "D6"];

    /// <summary>Three steps up a pentatonic ladder, starting one rung higher for every further ball.</summary>
    public static Track Combo(int count)
    {
        var steps = ComboLadder.AsSpan(count - ShortestCombo, 3);
        return new Track()
            .Play(0, 0.07, Marimba, string.Join(' ', steps))
            .Add(0.14, Celesta(Note.Hertz(steps[^1]) * 2), 0.08 * count)
            .InRoom(0.35, 0.9).Master(0.3 + 0.015 * count);
    }

    public static Track Amazing() => new Track()
        .Play(0, 0.055, Harp, "C4 G4 C5 E5")
        .Play(0.22, 0.012, Celesta, "G5 C6 E6", 0.6)
        .Add(0.22, Brush(0.14, seed: 1), 0.25)
        .InRoom(0.45, 1.2).Master(0.42);

    public static Track Excellent() => new Track()
        .Play(0, 0.045, Harp, "C4 E4 G4 C5 E5 G5")
        .Play(0.27, 0, hertz => Horn(hertz, 0.4), "E4 G4 C5", 0.5)
        .Play(0.27, 0.06, Celesta, "C6 E6 G6 C7", 0.6)
        .Add(0.27, Brush(0.22, seed: 2), 0.35)
        .InRoom(0.45, 1.4).Master(0.48);

    /// <summary>A near miss: a sigh of two falling chords.</summary>
    public static Track Sigh() => new Track()
        .Play(0, 0.01, hertz => Vibraphone(hertz, 0.15), "F4 A4")
        .Play(0.24, 0.01, hertz => Vibraphone(hertz, 0.4), "D4 F4", 0.9)
        .InRoom(0.35, 0.9).Master(0.26);

    /// <summary>A near miss: a shrug down the scale.</summary>
    public static Track Shrug() => new Track()
        .Play(0, 0.13, Marimba, "C5 B4 A4")
        .Play(0.42, 0.01, hertz => Keys(hertz, 0.35), "A3 E4", 0.45)
        .InRoom(0.35, 0.9).Master(0.26);

    public static Track PropGained() => new Track()
        .Add(0, Whoosh(0.16, 700, 3200), 0.3)
        .Play(0.05, 0.06, Marimba, "G5 C6")
        .Add(0.17, Celesta(Note.Hertz("G6")), 0.55)
        .InRoom(0.35, 0.9).Master(0.36);

    /// <summary>The spare hearts stream into the score.</summary>
    public static Track HeartsToStars() => new Track()
        .Add(0, Whoosh(0.8, 600, 5200), 0.2)
        .Play(0, 0.075, Celesta, "C5 E5 D5 G5 E5 A5 G5 C6 D6 E6 G6", 0.6)
        .InRoom(0.5, 1.3).Master(0.36);

    /// <summary>Notes played backwards over a whirring reel. The game stops it when the undo ends.</summary>
    public static Track Rewind()
    {
        const double seconds = 4;
        var reel = Wave.Noise(seconds, seed: 9).BandPass(time => 1100 + 350 * Math.Sin(Math.Tau * 7 * time), 5);
        var track = new Track().Add(0, reel.LowPass(3500).Attack(0.12).Release(seconds - 0.6, 0.6), 1.5);
        var pitches = Note.All("C6 A5 G5 E5 D5 C5");
        for (var step = 0; step < 32; step++)
        {
            var swell = Celesta(pitches[step % pitches.Length]).Release(0, 0.26).Attack(0.01).Reversed();
            track.Add(step * 0.11, swell, 0.5 * Math.Min(1, (32 - step) / 6.0), pan: 0.5 * Math.Sin(step));
        }

        return track.InRoom(0.3, 0.6).Master(0.26);
    }
}
