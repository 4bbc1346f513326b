using Tavrino.PlayCore.Physics;

namespace Tavrino.Shell;

/// <summary>
/// Draws a turned cue and the aim guide's slanting lines once, underneath everything else on the screen. The graphics
/// driver builds a program for each new kind of drawing the first time that it is drawn; in a battle these come when
/// the aim first leaves the straight line of the opening, and building them made a long frame of the first battle.
/// </summary>
internal sealed class AimRehearsal : Node
{
    private const float TurnDegrees = 30;
    private const int FramesDrawn = 2;

    private AimRehearsal()
    {
        SortOrder = int.MinValue;
        Scale = new Vector2(1 / TableLook.ArtScale);
        var slant = new Vector2(3, 5);
        AddRange(
        [
            new CueLook { Rotation = TurnDegrees },
            new GuideLine().Configure(line => line.SetPoints(Vector2.Zero, slant, slant * new Vector2(-1, 2))),
            new GuideLine { FadesOut = true }.Configure(line => line.SetPoints(-slant, Vector2.Zero)),
            new HitCircle { Position = slant },
        ]);
    }

    public static async Task Run()
    {
        var rehearsal = Host.Current.Root.Add(new AimRehearsal());
        await rehearsal.Await(Host.Current.Rehearse(rehearsal));
        await rehearsal.DelayFrames(FramesDrawn);
        rehearsal.Destroy();
    }
}
