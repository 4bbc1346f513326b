/*
 * Checks the geometry read from the table files: which side of each wall is cloth, how much room a
 * ball has in the mouths, and where the standard cushions stand. Load parses a table afresh for
 * each case, and the tests then probe it with Contains and Clearance. The last test covers the
 * extrusion of an outline into a mesh and needs no table.
 */
using Marvolen.Workbench;
using Tavrino.PlayCore.Physics;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Physics;

public class TableShapeTests
{
    private const float BallRadius = 0.5f;

    public static TheoryData<int> Tables => [.. Enumerable.Range(10, 8)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_centre_is_free_and_every_wall_has_the_cloth_on_its_left(int id)
    {
        var shape = Load(id);

        Assert.True(shape.Contains(Vector2.Zero) && shape.Clearance(Vector2.Zero) > 4);
        foreach (var outline in shape.Outlines)
        {
            for (var i = 0; i < outline.Length; i++)
            {
                var middle = (outline[i] + outline.After(i)) / 2;
                // Probing 0.02 to either side of a wall's middle shows its winding: the left point
                // must be inside the shape and the right one outside. A reversed outline fails at
                // its first wall.
                var right = Polygon.RightOf(Vector2.Normalize(outline.After(i) - outline[i])) * 0.02f;
                Assert.True(shape.Contains(middle - right) && !shape.Contains(middle + right), $"at {middle}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_ball_rolls_through_every_mouth_to_the_middle_of_the_hole_with_room_to_spare(int id)
    {
        var shape = Load(id);

        foreach (var mouth in shape.Mouths)
        {
            // The sum of the two edge directions averages them, and the opposite of its right-hand
            // side points into the hole. The required clearance of 0.8 leaves 0.3 beyond the
            // ball's radius.
            var inward = -Polygon.RightOf(Vector2.Normalize(mouth.Into + mouth.OutOf));
            for (var distance = 0f; distance < 3; distance += 0.1f)
                Assert.True(shape.Clearance(mouth.Pocket.Centre + inward * distance) > 1.6f * BallRadius);
        }
    }

    [Fact]
    public void The_standard_table_has_its_cushions_in_place_and_lets_a_ball_roll_past_the_side_pockets()
    {
        var shape = Load(10);

        Assert.Equal(6, shape.Pockets.Count);
        // These place the side cushion at x = 6 + 0.7 = 6.7 and the end cushion at y = -13 - 0.4 =
        // -13.4.
        Assert.Equal(0.7f, shape.Clearance(new Vector2(6, 5)), 1e-4f);
        Assert.Equal(0.4f, shape.Clearance(new Vector2(0, -13)), 1e-4f);
        var onTheRail = new Vector2(6.7f - BallRadius, 0);
        Assert.All(shape.Pockets, pocket => Assert.True(Vector2.Distance(pocket.Centre, onTheRail) > pocket.Radius));
    }

    [Fact]
    public void A_closed_outline_is_extruded_into_two_triangles_a_side()
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

        var (vertices, triangles) = MeshUtil.CreateExtruedShapeMesh(square, Vector3.Zero, bCloseShape: true);

        // Closing the outline repeats its first corner, so 5 points at two depths give 10
        // vertices, and 4 sides of 2 triangles give 24 indices. Vertex 9 is thus the first corner
        // again, at depth -1.
        Assert.Equal((10, 24), (vertices.Length, triangles.Length));
        Assert.Equal(new Vector3(0, 0, -1), vertices[9]);
        Assert.Equal([3, 9, 8, 3, 4, 9], triangles[^6..]);
    }

    private static TableShape Load(int id) =>
        TableShape.Parse(File.ReadAllText(Repository.PathOf($"assets/tables/Table_{id}.json")));
}
