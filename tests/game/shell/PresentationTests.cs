/*
 * Checks sprites, effects, tips and the camera, partly in a whole game launched through Player and
 * partly in a bare Rig that is stepped by hand. Sprite loads and animations finish in later
 * frames, so the tests let time pass with Step, Advance or Run before they read a result.
 * SpriteManager's pool, the effect layer and the main camera are shared objects, which is why the
 * tests also look at what is left in them.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;

namespace Marvolen.Tests.Game.Shell;

/// <summary>Shared sprites, flying effects, tips and the table's camera.</summary>
public sealed class PresentationTests
{
    [Fact]
    public void EveryItemPropBallAndBadgeHasItsPicture()
    {
        using var game = Player.Launch();
        var props = Enum.GetValues<PropType>().Except([PropType.NONE]).ToList();

        // Props are cast straight to PoolItemType, so both enums have to use the same number for a
        // prop. No frame passes before the check below, so these sprites must be available as soon
        // as they are requested.
        SpriteObject?[] requests =
        [
            SpriteManager.GetItemIcon(ItemType.COIN, 0),
            SpriteManager.GetItemIcon(ItemType.ENERGY, 0),
            SpriteManager.GetPoolItemSprite(PoolItemType.ROLL_BACK),
            .. props.Select(prop => SpriteManager.GetItemIcon(ItemType.PROP, (int)prop)),
            .. props.Select(prop => SpriteManager.GetPoolItemSprite((PoolItemType)prop)),
            .. Enumerable.Range(0, 16).Select(SpriteManager.GetBallIcon),
        ];

        Assert.All(requests, request => Assert.NotNull(request?.sprite));
        Assert.Null(SpriteManager.GetPoolItemSprite(PoolItemType.COIN));
        // Compares the last character of each badge's key. Four pictures repeat over the leagues:
        // 1 to 4 use their own number, 5 starts again at 1, and 0 uses 4.
        Assert.Equal("4 1 2 3 4 1", string.Join(' ', Enumerable.Range(0, 6).Select(league =>
            game.Run(ResourceManager.LoadBadgeByLeagueIndex(league))!.Key[^1])));
    }

    [Fact]
    public void ASpriteIsSharedUntilItsLastUserLetsGo()
    {
        using var rig = new Rig();
        var picture = rig.Root.Add(new Picture());
        var first = SpriteManager.LoadSprite("icons", "coin", ResourceLoadType.RESOURCES_ASYNC);
        SpriteManager.SetSpriteAsync(picture, first);
        Assert.Null(picture.Sprite);
        rig.Step();
        Assert.Equal("icons/coin", picture.Key);

        // A second load returns the pooled request and counts as a second user, so the first
        // Release leaves it in the pool and the second removes it. Showing it in a picture adds no
        // user.
        Assert.Same(first, SpriteManager.LoadSprite("icons", "coin"));
        first.Release();
        Assert.Single(SpriteManager.SPRITE_ASSET_POOL);
        first.Release();
        Assert.Empty(SpriteManager.SPRITE_ASSET_POOL);
    }

    [Fact]
    public void EffectsReachTheirTargetAndCleanUpEvenIfTheirPanelGoes()
    {
        using var game = Player.Launch();
        var (panel, doomed) = (game.Root.Add(new Node()), game.Root.Add(new Node()));
        var target = new Vector2(200, -400);

        // Kept out of the WhenAll below, because its cancellation would make the combined task end
        // as cancelled too.
        var lost = EffectManager.PlayHeartFx(doomed, Vector2.Zero, target);
        var flights = Task.WhenAll(
            EffectManager.PlayHeartFx(panel, Vector2.Zero, target),
            EffectManager.PlayCoinFx(Vector2.Zero, target, 4),
            EffectManager.PlayEnergyFx(Vector2.Zero, target, 4));
        // Long enough for the flights to be under way but not finished; a flight that had already
        // landed could no longer be cancelled by destroying its panel.
        game.Advance(0.9);
        doomed.Destroy();
        game.Run(flights);

        // Retaining the heart from the pool gives access to the object the finished flight put
        // back, still at its target and inactive.
        var heart = game.Run(PoolManager.Default.Retain("FX_PropUse_AddHp"));
        Assert.Equal((target, false), (heart.Position, heart.Active));
        Assert.True(lost.IsCanceled);
        Assert.Empty(UIRoot.Instance.effectLayer.Children);
    }

    [Fact]
    public void EnergyChangesOnceTheBarIsDown()
    {
        using var game = Player.Launch();
        var energy = DataBase.Item.GetEnergyCount();

        var change = EffectManager.OnEnergyChange(2, add: true);
        game.RunUntil(() => UIController.IsOpen(ViewId.ResPopView));
        // The bar is open but the task has not finished, so the old amount must still stand.
        game.Advance(0.25);
        Assert.Equal(energy, DataBase.Item.GetEnergyCount());

        game.Run(change);
        Assert.Equal(energy + 2, DataBase.Item.GetEnergyCount());
    }

    [Fact]
    public void TheCallPocketTipStaysAndDropsOtherTipsUntilItIsHidden()
    {
        using var game = Player.Launch();
        GameTipsManager.INSTANCE.ShowCallPocketTips();
        // Five seconds show that the call tip does not time out. The foul tip requested next is
        // dropped, and the same request gets through once the call tip is hidden.
        game.Advance(5);
        GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.PocketWhiteBall);
        game.Advance(0.5);

        Assert.Equal((true, false), (game.Sees("PleaseCallPocket"), game.Sees("Pocket WhiteBall")));

        GameTipsManager.INSTANCE.HideCallPocketTips();
        GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.PocketWhiteBall);
        game.Advance(0.5);
        Assert.Equal((false, true), (game.Sees("PleaseCallPocket"), game.Sees("Pocket WhiteBall")));
    }

    [Fact]
    public void TheCameraShowsExactlyTheWidthAskedFor()
    {
        using var rig = new Rig();

        CameraManager.SetMainCamera(22, new Vector3(1, -2, -20));

        // Screen points are measured from the centre, so half the screen's width is the right
        // edge: 1 + 22 / 2 = 12, at the camera's height of -2.
        var rightEdge = CameraManager.main.ScreenToWorld(new Vector2(Screen.Width / 2, 0));
        Assert.Equal(0, Vector2.Distance(new Vector2(12, -2), rightEdge), precision: 3);
    }
}
