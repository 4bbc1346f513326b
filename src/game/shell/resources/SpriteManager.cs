/*
 * Hands out shared, counted sprite requests, so that screens showing the same icon use one
 * SpriteObject and sprites of one address can use one atlas. The icon getters turn a game value
 * into an address and a sprite name and go through LoadSprite, which reuses, derives or loads a
 * request. The SetSprite methods fill a picture once the request's atlas is there. A user gives
 * its share back through SpriteObject.Release, which calls ReleaseSprite when the count runs out.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.PlayCore.Props;
using Tavrino.Utils;

namespace Tavrino.Shell;

/// <summary>Shares the icons of items, props and balls between screens. Every request counts as one user.</summary>
public static class SpriteManager
{
    private const string ItemAtlas = "ItemIconAtlas";
    private const string PropAtlas = "PropAtlas";
    private const string BallAtlas = "SmallBallIcon";

    private static readonly PerHost<List<SpriteObject>> Requests = new(() => []);

    /// <summary>The requests that still have users, by address.</summary>
    public static ILookup<string, SpriteObject> SPRITE_ASSET_POOL =>
        Requests.Value.ToLookup(request => request.Address);

    public static SpriteObject LoadSprite(
        string address, string spriteId, ResourceLoadType loadType = ResourceLoadType.CATALOGUE_ASYNC)
    {
        if (!Enum.IsDefined(loadType)) throw new ArgumentOutOfRangeException(nameof(loadType));

        // Only requests that already hold an atlas qualify, because a sibling must have one to
        // hand over.
        var loaded = Requests.Value.FindAll(request => request.Address == address && request.asset is not null);
        var request = loaded.Find(request => request.SpriteId == spriteId);
        if (request is null)
        {
            Requests.Value.Add(request = new SpriteObject(address, spriteId, loadType));
            // A sibling passes on its very atlas object, so the new request is complete at once
            // and its load type plays no part. With "icon_coins_s" loaded, "icon_power_s" takes
            // this way.
            if (loaded is [var sibling, ..]) request.InitWithComplete(sibling);
            else request.Load();
        }
        // A new request starts at 0 and leaves here with 1; each further caller adds one and owes
        // one Release.
        request.useCount++;
        return request;
    }

    /// <summary>Absent for a kind of item that has no icon.</summary>
    public static SpriteObject? GetItemIcon(ItemType type, int id) => (type, (PropType)id) switch
    {
        (ItemType.COIN, _) => LoadSprite(ItemAtlas, "icon_coins_s"),
        (ItemType.ENERGY, _) => LoadSprite(ItemAtlas, "icon_power_s"),
        (ItemType.PROP, PropType.HAND) => LoadSprite(ItemAtlas, "icon_sphand_s"),
        (ItemType.PROP, PropType.AIM_LINE) => LoadSprite(ItemAtlas, "icon_superQ_s"),
        (ItemType.PROP, PropType.FREE_BALL) => LoadSprite(ItemAtlas, "icon_movball_s"),
        (ItemType.PROP, PropType.EXTENDSION_LINE) => LoadSprite(ItemAtlas, "icon_ballline_s"),
        (ItemType.PROP, var prop) => GetPropSprite(prop),
        _ => null,
    };

    /// <summary>
    /// Goes from the prop type to the id of its default configuration, and from that to the icon it
    /// names. A missing configuration throws rather than giving null.
    /// </summary>
    public static SpriteObject GetPropSprite(PropType propType) => GetPropSprite(
        PropConfigAccessor.INSTANCE.GetConfig(PropSystem.PROP_DEFAULT_CONFIG[propType])
            ?? throw new KeyNotFoundException($"The prop {propType} has no configuration."));

    public static SpriteObject GetPropSprite(PropConfigModel config) => LoadSprite(PropAtlas, config.icon ?? "");

    /// <summary>Absent for a kind of table item that has no icon.</summary>
    public static SpriteObject? GetPoolItemSprite(PoolItemType type) => type switch
    {
        >= PoolItemType.HP and <= PoolItemType.POOL_ITEM_LINE => GetPropSprite((PropType)type),
        PoolItemType.ROLL_BACK => LoadSprite(PropAtlas, "daoju_0"),
        _ => null,
    };

    public static SpriteObject GetBallIcon(int ballId) => LoadSprite(BallAtlas, $"icon_ball_{ballId}");

    public static void SetSpriteAsync(Picture img, SpriteObject? spriteObject) =>
        spriteObject?.AddCompleteListener(() =>
        {
            // The listener may run after the screen has closed, so the picture is checked then and
            // not when the request is made.
            if (!img.IsDestroyed) img.Sprite = spriteObject.sprite;
        });

    /// <summary>Shows the sprite at its own size, shrunk if need be to fit the picture's present one.</summary>
    public static void SetSpriteAutoSizeAsync(Picture img, SpriteObject? spriteObject) =>
        spriteObject?.AddCompleteListener(() =>
        {
            if (!img.IsDestroyed) CommonUtil.ImageSizeFit(img, spriteObject.sprite);
        });

    /// <summary>
    /// Meant to be reached through SpriteObject.Release, since it does not look at the count.
    /// Remove fails for a request already gone, so a repeated call releases nothing. The atlas
    /// stays while another request has the same address: dropping the coin icon keeps it for the
    /// energy icon.
    /// </summary>
    public static void ReleaseSprite(SpriteObject obj)
    {
        var requests = Requests.Value;
        if (requests.Remove(obj) && !requests.Exists(other => other.Address == obj.Address)) obj.asset?.Release();
    }
}
