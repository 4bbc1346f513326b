/*
 * Launches the game for each test and checks that what its catalogue holds can be used: templates
 * build, sprite files decode, and goal pictures and league screens can be shown. Keys that the
 * game puts together are reached by calling its own lookups with each value, so a new prop, table
 * item or goal is covered without a change here.
 */
using SkiaSharp;
using Tavrino.ConfigModels;
using Tavrino.DataModels;
using Tavrino.Shell;
using Tavrino.UI.Home;
using Tavrino.Utils;

namespace Marvolen.Tests.Assets;

/// <summary>The assets themselves, and those whose keys are put together from tables and numbers.</summary>
public sealed class CatalogueTests
{
    [Fact]
    public void Every_template_can_be_built_and_every_picture_decoded()
    {
        using var game = Player.Launch();
        var catalogue = game.Host.Catalogue;
        foreach (var asset in catalogue.Keys.Select(catalogue.Load<object>).ToList())
        {
            if (asset is Template template) template.Instantiate().Destroy();
            if (asset is not Sprite sprite) continue;

            using var pixels = SKBitmap.Decode(sprite.Path);
            Assert.True(pixels is not null, $"{sprite.Key} does not decode.");
        }
    }

    [Fact]
    public void Every_ball_prop_and_table_item_has_its_icon()
    {
        using var game = Player.Launch();
        var props = Enum.GetValues<PropType>().Except([PropType.NONE]).ToList();
        // OfType drops nulls, so a PoolItemType without a sprite passes, while a null from another
        // lookup stays in the list and fails below.
        List<SpriteObject?> icons =
        [
            .. Enumerable.Range(0, 16).Select(SpriteManager.GetBallIcon),
            .. props.Select(prop => SpriteManager.GetItemIcon(ItemType.PROP, (int)prop)),
            .. props.Select(SpriteManager.GetPropSprite),
            .. Enum.GetValues<PoolItemType>().Select(SpriteManager.GetPoolItemSprite).OfType<SpriteObject>(),
            SpriteManager.GetItemIcon(ItemType.COIN, 0),
            SpriteManager.GetItemIcon(ItemType.ENERGY, 0),
        ];

        game.Step();
        Assert.All(icons, icon => Assert.NotNull(icon?.sprite));
    }

    [Fact]
    public void Every_goal_has_its_picture_and_its_words()
    {
        using var game = Player.Launch();
        foreach (var goal in Enum.GetValues<LevelPassType>())
        {
            var (term, picture) = game.Run(DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(goal));
            Assert.NotNull(picture);
            Assert.Contains(term, game.Host.Terms.All);
        }
    }

    [Fact]
    public void Every_league_of_the_map_can_be_drawn()
    {
        const int PastTheLastLeague = 361;
        using var game = Player.Launch().SkipToLevel(PastTheLastLeague).GoHome().ReachMap();
        var map = game.WaitFor<CScrollView>();
        var screens = 0;
        // Clamping the two extremes gives the ends of the scroll range, and the walk goes from one
        // to the other a screen height at a time.
        for (var y = map.Clamp(float.MaxValue); y >= map.Clamp(float.MinValue); y -= Screen.Height, screens++)
        {
            map.Content.Y = y;
            game.Step();
            game.Render(scale: 0.05f).Dispose();
            game.Host.Catalogue.UnloadUnused();
        }

        // 361 / 20 is 18 in whole numbers, so at least 19 screens must have been drawn; a walk
        // that ended early would otherwise pass.
        Assert.True(screens > PastTheLastLeague / 20);
    }
}
