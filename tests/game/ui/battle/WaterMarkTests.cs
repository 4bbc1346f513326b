/*
 * Checks which mark TableWaterMask prints on the cloth: a number padded to three digits for normal
 * levels, a picture for boss and reward levels, and nothing for a lucky shot.
 */
using Tavrino.Map;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Battle;

namespace Marvolen.Tests.Game.UI.Battle;

public class WaterMarkTests
{
    [Theory]
    [InlineData(BattleType.Normal, 7, "007")]
    [InlineData(BattleType.Normal, 1234, "1234")]
    [InlineData(BattleType.Boss, 10, "WaterMask_Boss")]
    [InlineData(BattleType.Reward, 5, "WaterMask_Reward")]
    [InlineData(BattleType.LuckyShot, 0, null)]
    public void The_cloth_names_the_level_under_the_badge(BattleType type, int level, string? print)
    {
        using var rig = new Rig();
        var mark = rig.Root.Add(new TableWaterMask(TableShape.Load(10)));

        rig.Run(mark.Init(new MapInfo { type = type, index = level, LeagueIndex = 1 }));

        // Passes over the first child. SingleOrDefault throws if two marks are active at once and
        // gives null when none is.
        var shown = mark.root.Children.Skip(1).SingleOrDefault(node => node.IsActiveInTree);
        Assert.Equal(print, (shown as Label)?.Text ?? (shown as Picture)?.Key);
    }
}
