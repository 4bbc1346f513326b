/*
 * Runs the developers' scenes in a test rig: one test drags the recycling list and reads its rows,
 * the other starts a battle from a map alone.
 */
using Framework.UI.List;
using Marvolen.Workbench.Scenes;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;

namespace Marvolen.Tests.Tools;

/// <summary>The developers' scenes.</summary>
public sealed class SceneTests
{
    [Fact]
    public void TheListShowsTheRowsInSightWithTheSameTwentyRenderers()
    {
        using var rig = new Rig();
        var list = rig.Root.Add(new UITest()).scrollRect;
        rig.Step();

        rig.Drag(new Vector2(0, -500), new Vector2(0, 550), release: false);

        var rows = list.Content.Children.OfType<MapLevelItem>().ToList();
        Assert.Equal(20, rows.Count);
        // Range(11, 13) stands for the labels 11 to 23. Only 13 of the 20 renderers are active,
        // and sorting by falling Y reads them from top to bottom.
        Assert.Equal(
            Enumerable.Range(11, 13).Select(index => $"{index}"),
            rows.Where(row => row.Active).OrderByDescending(row => row.Y).Select(row => row.label.Text));
    }

    [Fact]
    public void TheBattleSceneNeedsNothingButAMap()
    {
        using var rig = new Rig();
        MarvolenGame.SetStage();

        rig.Root.Add(new GameTest(rig.Host.Catalogue.Load<string>("map_10_00_001")));
        // The panel has to be open before time is advanced and the current battle is read.
        rig.RunUntil(() => UIController.IsOpen(ViewId.BattlePanel));
        rig.Advance(3);

        Assert.NotEmpty(BattleFactory.currentBattle!.currentMapInfo.ball);
    }
}
