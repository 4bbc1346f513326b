using static Marvolen.Workbench.Sounds.Foley;
using static Marvolen.Workbench.Sounds.Instruments;

namespace Marvolen.Workbench.Sounds;

/// <summary>Result screens, chests and the lucky wheel, in C major and timed to their animations.</summary>
internal static class RewardSounds
{
    public static Track ResultOpens() => new Track()
        .Add(0, Whoosh(0.4, 400, 3600), 0.45)
        .Play(0.04, 0.035, Harp, "G3 B3 D4 G4 B4 D5 G5", 0.6)
        .InRoom(0.4, 1).Master(0.28);

    /// <summary>A cadence that arrives on the tonic after one second, together with the first star.</summary>
    public static Track Victory() => new Track()
        .Play(0, 0.125, Marimba, "G4 C5 E5 G5 F5 A5 G5 B5", 0.8)
        .Play(0, 0, hertz => Horn(hertz, 0.34), "C4 E4 G4", 0.35)
        .Play(0.5, 0, hertz => Horn(hertz, 0.14), "C4 F4 A4", 0.4)
        .Play(0.75, 0, hertz => Horn(hertz, 0.14), "D4 G4 B4", 0.45)
        .Play(1, 0, hertz => Horn(hertz, 0.9), "E4 G4 C5", 0.5)
        .Play(1, 0, hertz => Strings(hertz, 1.1), "C4 G4 E5", 0.25)
        .Play(0, 0.25, hertz => Bass(hertz, 0.2), "C3 E3 F2 G2", 0.5)
        .Add(1, Bass(Note.Hertz("C2"), 1.2), 0.7)
        .Add(1, Brush(0.35, seed: 4), 0.45)
        .Play(1, 0.11, Celesta, "C6 E6 G6 C7", 0.5)
        .InRoom(0.45, 1.6).Master(0.52);

    /// <summary>The chest falls and lands, its latch gives at 0.6 seconds, and light pours out.</summary>
    public static Track ChestDropsAndOpens() => new Track()
        .Add(0, Whoosh(0.28, 2200, 420), 0.4)
        .Add(0.26, Thump(82, 0.07), 1.1)
        .Add(0.26, Knock(190, 0.035), 0.8)
        .Play(0.28, 0.035, Clink, "A7 E7 G7", 0.12)
        .Add(0.42, Knock(215, 0.022), 0.35)
        .Add(0.6, Clink(1700), 0.4)
        .Add(0.62, Knock(420, 0.02), 0.5)
        .Play(0.68, 0.05, Harp, "C4 E4 G4 A4 C5 E5 G5 A5", 0.55)
        .Play(0.68, 0, hertz => Strings(hertz, 0.7), "C4 G4 E5", 0.25)
        .Play(1.08, 0.07, Celesta, "C6 E6 G6", 0.45)
        .InRoom(0.35, 1.3).Master(0.55);

    public static Track CardShown() => new Track()
        .Add(0, Whoosh(0.14, 1200, 4800), 0.5)
        .Play(0.1, 0.07, Celesta, "G5 E6", 0.7)
        .Add(0.1, Marimba(Note.Hertz("C5")), 0.7)
        .InRoom(0.35, 0.9).Master(0.34);

    public static Track AllCardsShown() => new Track()
        .Add(0, Whoosh(0.25, 900, 4200), 0.3)
        .Play(0, 0.1, Marimba, "C5 E5 G5", 0.8)
        .Play(0.3, 0.02, Harp, "C4 G4 E5", 0.6)
        .Play(0.3, 0.04, Celesta, "C6 E6 G6 D7", 0.45)
        .InRoom(0.45, 1.4).Master(0.42);

    /// <summary>The pointer clacks over the pegs, ever slower. Kept low: it is played at double volume.</summary>
    public static Track WheelTurns()
    {
        const int pegs = 58;
        const double seconds = 3.05, lastPeg = 3.52;
        var track = new Track().Add(0, Whoosh(0.5, 350, 1500), 0.35);
        for (var peg = 0; peg <= pegs; peg++)
        {
            // The wheel has covered 1 - (1 - t)^2.2 of its way at time t; this is the inverse, short of its flat end.
            var at = seconds * (1 - Math.Pow(1 - peg / (pegs + 0.1), 1 / 2.2));
            var side = peg % 2 * 2 - 1;
            track.Add(at, Knock(1150 - 5 * peg + 45 * side, 0.007), 0.6 + 0.4 * peg / pegs, pan: 0.12 * side);
        }

        // The wheel then creeps over one more peg before it rests.
        return track.Add(lastPeg, Knock(820, 0.007), 1).InRoom(0.18, 0.4).Master(0.2);
    }

    public static Track WheelPrize() => new Track()
        .Play(0, 0, hertz => Horn(hertz, 0.07), "D4 G4 B4", 0.45)
        .Play(0.16, 0, hertz => Horn(hertz, 0.55), "E4 G4 C5", 0.5)
        .Play(0.16, 0.06, Celesta, "G5 C6 E6 G6 C7", 0.5)
        .Play(0.3, 0.075, Clink, "G7 E7 A7 G7 C8 E7", 0.12)
        .Add(0.16, Brush(0.22, seed: 5), 0.35)
        .InRoom(0.45, 1.3).Master(0.48);
}
