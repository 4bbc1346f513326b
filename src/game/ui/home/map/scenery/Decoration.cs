using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>A landmark with one moving part, which joins a landscape as its league is played.</summary>
public sealed class Decoration : Node
{
    private const float AppearSeconds = 0.6f;

    /// <summary>The levels to pass in a league for its bottom, middle and top decoration.</summary>
    private static readonly int[] LevelsPassed = [1, 11, LevelSlots.PerLeague];

    /// <summary>For each landscape, how its three parts move and where they hinge.</summary>
    private static readonly Part[][] Parts =
    [
        [new(Motion.Spin, -2, 88), new(Motion.Bob, 0, 92), new(Motion.Spin, 0, 74)],
        [new(Motion.Sweep, 0, 117), new(Motion.Pulse, 0, 44), new(Motion.Sway, 0, 92)],
        [new(Motion.Spin, 0, 106), new(Motion.Bob, 0, 88), new(Motion.Spin, 0, 130)],
        [new(Motion.Spin, -42, 28), new(Motion.Sway, 0, 24), new(Motion.Flicker, 30, -3)],
        [new(Motion.Sway, 20, 68), new(Motion.Pulse, 0, 150), new(Motion.Spin, 0, 98)],
        [new(Motion.Sway, 0, 78), new(Motion.Sweep, -42, 126), new(Motion.Flicker, 0, 36)],
        [new(Motion.Spin, -46, 50), new(Motion.Sway, 0, 4), new(Motion.Flicker, 0, 66)],
        [new(Motion.Bob, 0, 84), new(Motion.Sway, 5, 74), new(Motion.Spin, 0, 90)],
    ];

    private static readonly Vector2 Foot = new(0.5f, 1 / 3f);

    private Decoration(int leagueIndex, int slot)
        : base($"{Landscape.KeyOf(leagueIndex)}_{slot + 1}")
    {
        FromLevel = LevelSlots.FirstOf(leagueIndex) + LevelsPassed[slot];
        var part = Parts[Landscape.NumberOf(leagueIndex) - 1][slot];
        Add(new Picture(Name) { Pivot = Foot });
        Add(new Idler(part.Motion, new Picture($"{Name}_part")).At(part.X, part.Y));
    }

    /// <summary>The level whose unlock brings it.</summary>
    public int FromLevel { get; }

    /// <summary>The bottom, middle and top decoration of a league's landscape.</summary>
    public static (Decoration Bottom, Decoration Middle, Decoration Top) ThreeOf(int leagueIndex) =>
        (new Decoration(leagueIndex, 0), new Decoration(leagueIndex, 1), new Decoration(leagueIndex, 2));

    public void Appear()
    {
        Active = true;
        MapEffects.Burst(this);
        this.Animate(0.8f, 1, AppearSeconds, zoom => Zoom = zoom, Ease.OutElastic);
    }

    private readonly record struct Part(Motion Motion, float X, float Y);
}
