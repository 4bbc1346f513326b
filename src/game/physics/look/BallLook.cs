namespace Tavrino.PlayCore.Physics;

/// <summary>A ball as it is seen: a lit sphere whose face rolls with it, and which sinks away in a pocket.</summary>
[Template("BallTemplate", BallIds.CueBall)]
public sealed class BallLook : Node
{
    private const float DroppedDepth = 0.1f;
    private const float SinkSeconds = 0.45f;
    private const float SunkSize = 0.6f;

    private readonly Sprite atlas = Sprite.Load("table/ball-faces");
    private (double Time, Vector2 ScreenPlace)? drop;
    private Vector4 face;

    public BallLook(int ballId) => InitBallText(ballId);

    /// <summary>The rotation in table axes.</summary>
    public Quaternion Orientation { get; set; } = Quaternion.Identity;

    /// <summary>The light that the cloth throws on the ball's shaded side.</summary>
    public Colour GroundLight { get; set; } = new(0.05f, 0.15f, 0);

    /// <summary>
    /// How far the ball is below the others. Set it after the position: the ball sinks where it then is.
    /// </summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            drop = value > DroppedDepth ? drop ?? (Host.Time, ScreenPosition) : null;
        }
    }

    /// <summary>
    /// The lower left corner of a ball's face in the atlas of 8 columns and 4 rows, then a row's height twice.
    /// </summary>
    public static Vector4 GetTexPosById(int ballId)
    {
        var cell = ballId switch { 16 => 17, 17 => 16, 18 => 20, _ => ballId };
        return new Vector4(cell % 8 * 0.125f, 1 - (cell / 8 + 1) * 0.25f, 0.25f, 0.25f);
    }

    /// <summary>Gives the ball the face of a number.</summary>
    public void InitBallText(int ballId) => face = GetTexPosById(ballId);

    protected override void OnDraw(Painter painter)
    {
        var sunk = 0f;
        if (drop is var (time, place))
        {
            // The ball itself rolls on under the table, where it must not be seen.
            sunk = (float)(Host.Time - time) / SinkSeconds;
            if (sunk >= 1) return;
            painter.Canvas.Translate(FromScreen(place));
        }

        painter.Canvas.Scale(PhysicConfig.BALL_RADIU * float.Lerp(1, SunkSize, Ease.OutQuad.At(sunk)));
        var ground = new Vector3(GroundLight.R, GroundLight.G, GroundLight.B);
        var opacity = painter.Alpha * (1 - Ease.InQuart.At(sunk));
        BallShader.Draw(
            painter.Canvas, atlas.ImageFor(painter), new(face.X, face.Y), Orientation, ground, 1 - sunk, opacity);
    }
}
