namespace Marvolen.Workbench.Sounds;

/// <summary>Reads note names such as "C5" and "Ab3".</summary>
internal static class Note
{
    private const string Semitones = "C D EF G A B";
    private const double ConcertA = 440;
    private const int ConcertASemitone = 4 * 12 + 9;

    public static double Hertz(string name)
    {
        var semitone = (name[^1] - '0') * 12 + Semitones.IndexOf(name[0]) - (name[1] == 'b' ? 1 : 0);
        return ConcertA * Math.Pow(2, (semitone - ConcertASemitone) / 12.0);
    }

    /// <summary>The pitches of several names, separated by blanks.</summary>
    public static double[] All(string names) => [.. names.Split(' ').Select(Hertz)];
}
