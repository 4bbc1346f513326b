namespace Tavrino.PlayCore.Physics;

public static partial class PoolPhysicsHelper
{
    private const float BankHalfWidth = 16 - Radius;
    private const float BankHalfLength = 8 - Radius;

    /// <summary>The lines that bank shots are mirrored in: (b, 0) stands for x = b, and (0, b) for y = b.</summary>
    public static IReadOnlyList<Vector2> borderLineDefine { get; } =
        [new(BankHalfWidth, 0), new(-BankHalfWidth, 0), new(0, BankHalfLength), new(0, -BankHalfLength)];

    /// <summary>By pocket id, the lines off which a ball is banked into that pocket.</summary>
    public static IReadOnlyDictionary<int, int[]> holeRefborderDict { get; } = new Dictionary<int, int[]>
    {
        [0] = [1, 3],
        [1] = [1, 2],
        [2] = [3],
        [3] = [2],
        [4] = [0, 3],
        [5] = [0, 2],
    };

    /// <summary>Where a path from one point to another bounces off a line, by the mirror rule.</summary>
    public static Vector2 GetReflectPoint(Vector2 start, Vector2 end, Vector2 borderLine)
    {
        return borderLine.X != 0
            ? new Vector2(borderLine.X, float.Lerp(start.Y, end.Y, ShareBefore(borderLine.X, start.X, end.X)))
            : new Vector2(float.Lerp(start.X, end.X, ShareBefore(borderLine.Y, start.Y, end.Y)), borderLine.Y);

        static float ShareBefore(float line, float from, float to) => (line - from) / (line + (line - from) - to);
    }

    public static Vector3 GetXDirectionReflectPoint(bool isRight, Vector3 start, Vector3 end) =>
        CushionPoint(start, end, borderLineDefine[isRight ? 1 : 0]);

    public static Vector3 GetZDirectionReflectPoint(bool isUp, Vector3 start, Vector3 end) =>
        CushionPoint(start, end, borderLineDefine[isUp ? 2 : 3]);

    private static Vector3 CushionPoint(Vector3 start, Vector3 end, Vector2 line) =>
        GetReflectPoint(start.Flat(), end.Flat(), line).OnTable();

    /// <summary>The open one-cushion paths between the two ends of a direct one.</summary>
    private static IEnumerable<BallToPocketInfo> BankPaths(BallToPocketInfo direct) =>
        from line in holeRefborderDict.GetValueOrDefault(direct.pocket.id, [])
        let cushion = CushionPoint(direct.ballPos, direct.pocketPoint, borderLineDefine[line])
        where DirCanToPocket(cushion, (direct.pocketPoint - cushion).Direction(), 1) && IsFree(direct.ballPos, cushion)
        select direct with
        {
            cushion = true,
            cushionPoint = cushion,
            hitDir = (cushion - direct.ballPos).Direction(),
            distance = Vector3.Distance(direct.ballPos, cushion) + Vector3.Distance(cushion, direct.pocketPoint),
        };

    private static bool IsFree(Vector3 from, Vector3 to) =>
        BallCanHitPoint(from, to - from, Vector3.Distance(from, to));
}
