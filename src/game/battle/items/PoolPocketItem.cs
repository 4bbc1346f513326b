/*
 * Shows one reward at a pocket and reports when a ball drops there. Init must come first: it
 * stores the data that the other steps read, places the node, listens for potted balls and starts
 * the animations. The first ball in the item's own pocket freezes it at a larger size and raises
 * onItemReward. The owner then chooses when to pay and calls Remove.
 */
using Tavrino.ConfigModels;
using Tavrino.DataModels;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>A reward that glows in a pocket until a ball drops there.</summary>
[Template(TemplateKey)]
public sealed class PoolPocketItem : Node
{
    public const string TemplateKey = "PoolPocketItem";

    private const float AppearSeconds = 0.5f;
    private const float PunchSeconds = 1;
    private const float PunchZoom = 0.2f;
    private const int PunchSwings = 4;
    private const float WonZoom = 1.2f;

    private readonly Picture halo = new();
    private readonly Picture iconSprite = new() { Size = new Vector2(54), KeepsAspect = true };
    private bool hadTrigger;

    /// <summary>
    /// The art scale sits on an inner node, so the animations can overwrite this node's own Zoom
    /// without losing it.
    /// </summary>
    public PoolPocketItem() => Add(new Node("Look") { Zoom = TableLook.ArtScale }.With(
        new Rays(160, Colour.White) { Key = "battle/item/rays" },
        halo,
        iconSprite,
        Glitter.Around(radius: 44)));

    public event Action<PoolPocketItem>? onItemRemove;

    /// <summary>Raised once, however many balls drop.</summary>
    public event Action<PoolPocketItem>? onItemReward;

    public PoolItemData data { get; private set; } = new(PoolItemType.NONE, 0);

    public PoolItemType type => data.type;

    public int pocketId => data.pocketId;

    public void Init(PoolItemType itemType, int pocket) => Init(new PoolItemData(itemType, pocket));

    public void Init(PoolItemData itemData)
    {
        data = itemData;
        SetPocket(pocketId);
        this.Listen<BallBase, Pocket>(EventTags.BattlePocketBall, OnPocketBall);
        InitUI();
        DoAni();
    }

    /// <summary>Shows the item at a pocket. The pocket that wins it stays that of its data.</summary>
    public void SetPocket(int id) => SetPos(PoolItemSystem.INSTANCE.GetPocketPosition(id));

    public void SetPos(Vector3 position) => Position = position.Flat();

    public void StopAni() => StopTweens();

    public void Remove()
    {
        onItemRemove?.Invoke(this);
        Destroy();
    }

    private void InitUI()
    {
        halo.Key = "battle/item/halo-" + type switch
        {
            PoolItemType.HP => "coral",
            PoolItemType.COIN => "honey",
            PoolItemType.ROLL_BACK => "berry",
            _ => "lagoon",
        };
        // A coin leaves here without the growth from zero, though its pulse still waits for
        // AppearSeconds.
        if (type == PoolItemType.COIN)
        {
            iconSprite.Key = "icons/coins";
            return;
        }

        // This item gives the long line for one shot, not the simulated one that its type is named after.
        var icon = SpriteManager.GetPoolItemSprite(type == PoolItemType.AIM_LINE ? PoolItemType.POOL_ITEM_LINE : type);
        icon?.AddCompleteListener(() => iconSprite.Sprite = icon.sprite);
        Zoom = 0;
        this.ScaleTo(1, AppearSeconds);
    }

    /// <summary>
    /// The swing fades as t runs from 0 to 1: at 0.125 the zoom is 1 + 0.2 * 0.875 = 1.175, at
    /// 0.375 it is 0.875, and at both ends it is 1, so the loop does not jump. The delay lets the
    /// growth in InitUI end first.
    /// </summary>
    private void DoAni() => this
        .Animate(PunchSeconds, t => Zoom = 1 + PunchZoom * (1 - t) * MathF.Sin(t * PunchSwings * MathF.PI), Ease.Linear)
        .Delayed(AppearSeconds)
        .Loop();

    private void OnPocketBall(BallBase ball, Pocket pocket)
    {
        if (pocket.id == pocketId) GetReward();
    }

    private void GetReward()
    {
        if (hadTrigger) return;

        hadTrigger = true;
        SetWaitReward();
        // Raised last, because the handler may remove and destroy this item during the call.
        onItemReward?.Invoke(this);
    }

    private void SetWaitReward()
    {
        // Stopped first, as a running tween would overwrite the won size.
        StopAni();
        Zoom = WonZoom;
    }
}
