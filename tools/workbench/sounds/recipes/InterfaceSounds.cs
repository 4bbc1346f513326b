/*
 * Layers pitched instruments and knocks at offsets in seconds on a new Track, then adds the room
 * and sets the level last. The methods share no state, so each sound can be retimed alone, but
 * layers within one sound are timed to each other.
 */
using static Marvolen.Workbench.Sounds.Foley;
using static Marvolen.Workbench.Sounds.Instruments;

namespace Marvolen.Workbench.Sounds;

/// <summary>Buttons and the level map: soft wood and bells in C major, the key of the music behind them.</summary>
internal static class InterfaceSounds
{
    public static Track Button() => new Track()
        .Add(0, Marimba(Note.Hertz("G5")).Decay(0.04))
        .Add(0, Knock(Note.Hertz("C5"), 0.01), 0.6)
        .InRoom(0.15, 0.3).Master(0.26);

    /// <summary>
    /// Both instruments play the same rhythm, the marimba an octave below.
    /// </summary>
    public static Track StarsEarned() => new Track()
        .Play(0, 0.16, Celesta, "C6 E6 G6", 0.8)
        .Play(0, 0.16, Marimba, "C5 E5 G5", 0.6)
        .InRoom(0.4, 1.1).Master(0.36);

    /// <summary>The crown flies for three quarters of a second, then lands.</summary>
    public static Track CrownEarned() => new Track()
        .Play(0, 0.085, Harp, "G3 C4 D4 E4 G4 C5 D5 E5", 0.7)
        .Add(0.15, Whoosh(0.6, 700, 4500), 0.15)
        .Play(0.75, 0.015, Celesta, "C6 E6 G6 C7", 0.5)
        .Play(0.75, 0, hertz => Horn(hertz, 0.45), "C4 G4 E5", 0.4)
        .InRoom(0.45, 1.4).Master(0.42);

    /// <summary>
    /// The celesta's 0.33 is 0.17 + 2 * 0.08, the moment of the third marimba note; change them
    /// together.
    /// </summary>
    public static Track LevelUnlocked() => new Track()
        .Add(0, Clink(1900).Decay(0.02), 0.4)
        .Add(0.07, Knock(560, 0.012), 0.7)
        .Add(0.07, Clink(2500), 0.3)
        .Play(0.17, 0.08, Marimba, "E5 G5 C6", 0.8)
        .Add(0.33, Celesta(Note.Hertz("C6")), 0.6)
        .InRoom(0.35, 1).Master(0.38);

    /// <summary>
    /// Three pickup steps of 0.13 lead to 0.39, where the remaining layers all enter.
    /// </summary>
    public static Track LeagueUnlocked() => new Track()
        .Play(0, 0.13, hertz => Horn(hertz, 0.08), "G4 C5 E5", 0.7)
        .Play(0.39, 0, hertz => Horn(hertz, 0.8), "C4 E4 C5 G5", 0.5)
        .Add(0.39, Thump(Note.Hertz("C2"), 0.16), 0.7)
        .Add(0.39, Brush(0.3, seed: 3), 0.4)
        .Play(0.39, 0.07, Celesta, "C6 E6 G6 C7 G6 C7", 0.35)
        .InRoom(0.5, 1.6).Master(0.5);
}
