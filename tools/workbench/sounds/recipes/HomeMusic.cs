/*
 * Builds the looping background track from a table of bars. Compose walks the table once and lets
 * melody, chords and rhythm each add their notes to the one shared Track, so the order of the
 * three calls carries no timing. Positions are counted in beats from the start of the piece, and
 * At turns them into seconds with the swing applied. The second half repeats the same arrangement
 * with a louder celesta and added strings.
 */
using static Marvolen.Workbench.Sounds.Instruments;

namespace Marvolen.Workbench.Sounds;

/// <summary>The music of the map: sixteen gently swung bars for vibraphone, keys, harp, bass and brushes.</summary>
internal static class HomeMusic
{
    /// <summary>
    /// Seconds per beat at 84 beats a minute, about 0.714.
    /// </summary>
    private const double Beat = 60.0 / 84;
    private const int BeatsPerBar = 4;

    /// <summary>The share of a beat by which every second quaver comes late.</summary>
    private const double Swing = 0.1;

    /// <summary>
    /// Each bar starts on its own multiple of four beats, so a melody that adds up to less, such as
    /// "G4:3", leaves silence and does not shift the next bar. The bass needs two notes, as
    /// PlayRhythm reads both.
    /// </summary>
    private static readonly Bar[] Bars =
    [
        new("C2 G2", "E3 G3 B3 D4", "E4:1.5 G4:0.5 B4:1 G4:1"),
        new("A2 E2", "E3 G3 A3 C4", "A4:1.5 G4:0.5 E4:2"),
        new("D2 A2", "F3 A3 C4 E4", "-:0.5 D4:0.5 F4:0.5 A4:0.5 C5:1 A4:1"),
        new("G2 D2", "F3 G3 B3 E4", "G4:3"),
        new("E2 B2", "E3 G3 B3 D4", "E4:1.5 G4:0.5 B4:1 D5:1"),
        new("A2 E2", "E3 G3 A3 C4", "C5:1.5 B4:0.5 A4:1 E4:1"),
        new("D2 A2", "D3 F3 A3 C4", "F4:1 A4:0.5 G4:0.5 F4:1 E4:1"),
        new("G2 E2", "D3 F3 G3 B3", "D4:2.5 -:0.5 E4:0.5 G4:0.5"),
        new("F2 C2", "F3 A3 C4 E4", "A4:1.5 C5:0.5 E5:1 C5:1"),
        new("G2 D2", "G3 B3 D4 E4", "D5:1.5 B4:0.5 G4:2"),
        new("E2 B2", "E3 G3 B3 D4", "-:0.5 G4:0.5 B4:0.5 D5:0.5 B4:1 G4:1"),
        new("A2 E2", "E3 G3 A3 C4", "A4:3"),
        new("D2 A2", "F3 A3 C4 E4", "F4:1.5 A4:0.5 C5:1 A4:1"),
        new("F2 C2", "F3 Ab3 C4 D4", "Ab4:1.5 G4:0.5 F4:1 D4:1"),
        new("G2 E2", "E3 G3 A3 C4", "E4:1.5 G4:0.5 E4:1 C4:1"),
        new("G2 D2", "D3 F3 G3 B3", "D4:3"),
    ];

    public static Track Compose()
    {
        var track = new Track();
        foreach (var (index, bar) in Bars.Index())
        {
            var start = index * BeatsPerBar;
            var secondHalf = index >= Bars.Length / 2;
            PlayMelody(track, start, bar, doubled: secondHalf);
            PlayChords(track, start, bar, withStrings: secondHalf);
            PlayRhythm(track, start, bar);
        }

        // The loop length comes from the bars, not from where the last note fades: 16 * 4 beats
        // make about 45.7 seconds.
        return track.InRoom(0.42, 1.7).MasterLoop(Bars.Length * BeatsPerBar * Beat, peak: 0.55);
    }

    /// <summary>
    /// Whole beats stay put and others come a tenth of a beat late: 2 gives 1.43 seconds, 2.5
    /// counts as 2.6 and gives 1.86. Halves are exact in binary, so the comparison with zero holds.
    /// </summary>
    private static double At(double beat) => (beat + (beat % 1 == 0 ? 0 : Swing)) * Beat;

    private static void PlayMelody(Track track, double beat, Bar bar, bool doubled)
    {
        // Splits "E4:1.5" into pitch and length in beats. A rest plays nothing but still moves the
        // position on.
        foreach (var note in bar.Melody.Split(' ').Select(note => note.Split(':')))
        {
            var beats = double.Parse(note[1]);
            if (note[0] != "-")
            {
                var hertz = Note.Hertz(note[0]);
                track.Add(At(beat), Vibraphone(hertz, beats * Beat), beats < 1 ? 0.46 : 0.56, pan: 0.12);
                // The celesta doubles the tune an octave higher, barely heard in the first half.
                track.Add(At(beat), Celesta(hertz * 2), doubled ? 0.17 : 0.05, pan: 0.35);
            }

            beat += beats;
        }
    }

    private static void PlayChords(Track track, double start, Bar bar, bool withStrings)
    {
        track.Play(At(start), 0.014, hertz => Keys(hertz, 2.2 * Beat), bar.Chord, 0.13);
        track.Play(At(start + 2.5), 0.01, hertz => Keys(hertz, 1.1 * Beat), bar.Chord, 0.09);
        if (withStrings) track.Play(At(start), 0, hertz => Strings(hertz * 2, 3.6 * Beat), bar.Chord, 0.035);

        // The harp answers where the melody rests on one long note.
        if (bar.Melody.Contains(' ')) return;

        // Two octaves above the chord, one note every half beat: four notes fall on 1.5, 2, 2.5
        // and 3.
        foreach (var (index, hertz) in Note.All(bar.Chord).Index())
            track.Add(At(start + 1.5 + index * 0.5), Harp(hertz * 4), 0.17, pan: -0.45);
    }

    private static void PlayRhythm(Track track, int start, Bar bar)
    {
        var bass = Note.All(bar.Bass);
        track.Add(At(start), Bass(bass[0], 1.35 * Beat), 0.4)
            .Add(At(start + 1.5), Bass(bass[0], 0.25 * Beat), 0.2)
            .Add(At(start + 2), Bass(bass[1], 1.8 * Beat), 0.34);

        for (var beat = start; beat < start + BeatsPerBar; beat++)
        {
            // Bars start on multiples of four, so odd numbers are the second and fourth beat of a
            // bar.
            var backbeat = beat % 2 == 1;
            // The beat number seeds the noise, so strokes differ from one another yet come out the
            // same on every bake. The extra 100 below keeps the off-beat seeds clear of 0 to 63.
            track.Add(At(beat), Foley.Brush(backbeat ? 0.07 : 0.03, beat), backbeat ? 0.11 : 0.06, pan: -0.3);
            if (backbeat) track.Add(At(beat + 0.5), Foley.Brush(0.022, beat + 100), 0.06, pan: -0.2);
        }
    }

    /// <summary>One bar: two bass notes, a chord, and the melody as note:beats with "-" for a rest.</summary>
    private sealed record Bar(string Bass, string Chord, string Melody);
}
