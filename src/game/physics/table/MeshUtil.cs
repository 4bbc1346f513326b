namespace Tavrino.Utils;

/// <summary>Turns outlines into triangle meshes.</summary>
public static class MeshUtil
{
    /// <summary>A band of quads, without caps, between an outline and its copy moved by an offset.</summary>
    /// <param name="offset">Zero stands for one unit towards the viewer.</param>
    public static (Vector3[] Vertices, int[] Triangles) CreateExtruedShapeMesh(
        IReadOnlyList<Vector2> shape, Vector3 offset, bool bCloseShape)
    {
        Vector3[] near = [.. shape.Concat(shape.Take(bCloseShape ? 1 : 0)).Select(point => new Vector3(point, 0))];
        var depth = offset == Vector3.Zero ? -Vector3.UnitZ : offset;
        var far = near.Length;
        var triangles = Enumerable.Range(0, Math.Max(far - 1, 0))
            .SelectMany(j => new[] { j, far + j + 1, far + j, j, j + 1, far + j + 1 });
        return ([.. near, .. near.Select(point => point + depth)], [.. triangles]);
    }
}
