/*
 * Checks the table as the player meets it: calling pockets by tap, finding the nearest pocket, the
 * look chosen by league and style, and the ring layouts of the lucky shot. Tests build a TableRig
 * from a map and act on rig.Scene.table. The lucky shot tests also go through the user's saved
 * data, which must be set before RefreshPos because the refresh takes its layout and hidden bands
 * from there.
 */
using SkiaSharp;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Tests.Game.Physics;

public class TableTests
{
    private static readonly MapInfo LuckyShot =
        new() { type = BattleType.LuckyShot, battleMode = BattleMode.LuckyShot, tableId = 17 };

    [Fact]
    public void A_pocket_can_be_called_by_a_tap_only_while_the_table_asks_for_one()
    {
        using var rig = new TableRig(MapInfoTemplete.Default with { callPocketType = CallPocketType.All });
        var table = rig.Scene.table;
        List<int> tapped = [];
        // The listener itself calls the pocket. That ends the request, which is why the later taps
        // on pockets 3 and 1 are not heard.
        rig.Root.Listen<Pocket>(EventTags.UIBattleCallPocket, pocket =>
        {
            tapped.Add(pocket.id);
            table.CallPocket(pocket);
        });

        rig.TapAt(table.pockets[0].ScreenPosition);
        table.StartCallPocket();
        rig.TapAt(table.pockets[3].ScreenPosition);
        rig.TapAt(table.pockets[3].ScreenPosition);
        rig.TapAt(table.pockets[1].ScreenPosition);

        Assert.Equal([3], tapped);
        Assert.Same(table.pockets[3], table.currentCallPocket);
        // Asking again discards the earlier choice, so no pocket counts as called until the next
        // tap.
        table.StartCallPocket();
        Assert.False(table.HasCallPocket());
    }

    [Fact]
    public void Nearest_pocket_queries_prefer_the_later_pocket_and_survive_empty_input()
    {
        BallInfo[] balls =
            [new() { id = 0 }, new() { id = 1, Pos = new(3, 0, 0) }, new() { id = 2, Pos = new(-5, 12, 0) }];
        using var rig = new TableRig(MapInfoTemplete.Default with { ball = [.. balls] });
        var table = rig.Scene.table;

        // The origin is equally far from the two side pockets, 2 and 3, and the tie goes to the
        // later one.
        Assert.Equal(3, table.GetNearestPocketId(Vector3.Zero));
        Assert.Equal(2, table.GetNearestPocketBall(rig.Scene.balls)?.ballId);
        Assert.Null(table.GetNearestPocketBall([]));
        // Id 6 belongs to no pocket, and the answer is the zero vector instead of an exception.
        Assert.Equal(Vector3.Zero, table.GetPocketPosition(6));
    }

    [Theory]
    [InlineData(0, 0, "map_1", true)]
    [InlineData(9, 3, "map_1", false)]
    [InlineData(16, 99, "map_8", true)]
    public void The_league_chooses_the_landscape_and_the_style_the_cloth(
        int league, int style, string landscape, bool isGreen)
    {
        using var rig = new TableRig(MapInfoTemplete.Default with { LeagueIndex = league, tableStyle = style });

        using var image = rig.Render(scale: 0.2f);
        using var pixels = SKBitmap.FromImage(image);
        // One pixel a third of the way across and down stands for the cloth; comparing green with
        // red is enough to tell the styles apart, and style 99 must come out green like style 0.
        var cloth = pixels.GetPixel(pixels.Width / 3, pixels.Height / 3);

        Assert.Contains($"/{landscape}/", rig.Scene.table.bg.Tiles[0].Key);
        Assert.Equal(isGreen, cloth.Green > cloth.Red);
    }

    [Fact]
    public void Every_lucky_shot_layout_is_playable_and_comes_back_as_it_was_stored()
    {
        using var rig = new TableRig(LuckyShot);
        var rings = rig.Scene.table.rings;
        HashSet<int> ballCounts = [];

        for (var layout = 0; layout < 200; layout++)
        {
            // Clearing the record makes the next refresh draw a new layout. The second refresh
            // below runs without clearing, so it has to bring the stored one back.
            DataBase.User.ClearLuckyShotPosRecord();
            rings.RefreshPos();
            var (centre, places) =
                (rings._ringPos, rig.Scene.balls.ToDictionary(ball => ball.ballId, ball => ball.body.Position));
            ballCounts.Add(places.Count);
            Assert.InRange(MathF.Abs(centre.Y), 7, 8);
            Assert.All(rig.Scene.balls, ball => Assert.True(ball.IsPositionValid));
            // Ball ids run from 0 without gaps, so Count - 1 is the highest id, and the default
            // shot points from ball 0 towards that ball.
            Assert.Equal((places[places.Count - 1] - places[0]).Direction(), rings.defaultShot.Dir);

            rings.RefreshPos();
            Assert.Equal(places.Count, rig.Scene.balls.Count);
            // The stored layout may differ slightly from the drawn one, so places are compared
            // within 0.08.
            Assert.True(Vector3.Distance(centre, rings._ringPos) < 0.08f);
            Assert.All(rig.Scene.balls,
                ball => Assert.True(Vector3.Distance(places[ball.ballId], ball.body.Position) < 0.08f));
        }

        // Both sizes must turn up within the 200 draws; a generator stuck on one would pass every
        // check above.
        Assert.Equal([2, 3], ballCounts.Order());
    }

    [Fact]
    public void A_striking_ball_stands_behind_the_cut_and_inside_the_cushions()
    {
        var place = RingLayout.GenerateTargetPos(Vector3.Zero, new Vector3(0, 8, 0), angle: 30, distance: 4);

        // Four units behind the target at 30 degrees is x = -4 sin 30 = -2 and y = -4 cos 30 =
        // -3.46, the root of 12. At distance 20 the raw point (-10, -17.3) lies too far out and is
        // held at (-5.5, -12).
        Assert.True(Vector3.Distance(new Vector3(-2, -MathF.Sqrt(12), 0), place) < 1e-4f);
        Assert.Equal(new Vector3(-5.5f, -12, 0), RingLayout.GenerateTargetPos(Vector3.Zero, Vector3.UnitY, 30, 20));
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { false, true, false, true })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { true, true, true, true })]
    public void Bands_that_were_won_are_hidden_until_all_are(int[] won, bool[] shown)
    {
        using var rig = new TableRig(LuckyShot);
        // Rewards count from 1 and bands from 0, so winning 1 and 3 hides bands 0 and 2. Once all
        // four are won, all show again.
        foreach (var reward in won) DataBase.User.UpdateLuckyShotGetRewardList(reward);

        rig.Scene.table.rings.RefreshPos();

        Assert.Equal(shown, rig.Scene.table.rings.Bands.Select(band => band.Active));
    }
}
