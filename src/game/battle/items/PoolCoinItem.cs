using Marvolen.Engine.Bodies;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.Effects;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>A coin on the cloth, collected by a ball that rolls through it. An undo does not put it back.</summary>
[Template(TemplateKey)]
public sealed class PoolCoinItem : Node
{
    public const string TemplateKey = "PoolCoinItem";
    public const float Radius = 0.45f;

    private readonly Picture face = new("battle/item/coin");

    public PoolCoinItem() => Add(new Node("Look") { Zoom = TableLook.ArtScale }.With(
        new Picture("battle/item/coin-glow"),
        face.At(0, 1).Bobbing(height: 5, seconds: 0.9f),
        Glitter.Around(radius: 23)));

    public event Action? onCrashEvent;

    public PoolCoinItemData? data { get; private set; }

    public void Init(PoolCoinItemInfo info)
    {
        Position = info.pos.GetValue().Flat();
        face.Rotation = info.rotation.z;
        Init(new PoolCoinItemData(info.coin, info.crashLayer, info.crashBallList ?? []));
    }

    public void Init(PoolCoinItemData coinData) => data = coinData;

    /// <summary>Starts to watch for the bodies of a world, until the coin is gone.</summary>
    public void Attach(World world)
    {
        var zone = new Zone(Position, Radius)
        {
            Layer = BodyLayer.PoolItem,
            Tag = BodyTypeTag.PoolItem,
            Entered = OnEntered,
        };
        world.Add(zone);
        Destroyed += () => world.Remove(zone);
    }

    /// <summary>The mask of the layers whose bodies collect the coin.</summary>
    public int GetCrashLayer() => data?.crashLayer ?? BodyLayer.Nothing;

    /// <summary>Whether this collider collects the coin.</summary>
    public bool CheckCrash(Collider collider)
    {
        var layer = collider.Tag == BodyTypeTag.Ball ? BodyLayer.Ball : collider.Layer;
        if (data is null || (GetCrashLayer() & (1 << layer)) == 0) return false;
        return data.crashBallList.Count == 0
            || (BallBase.Of(collider) is { } ball && data.crashBallList.Contains(ball.ballIndex));
    }

    private void OnEntered(Body body)
    {
        if (!IsDestroyed && CheckCrash(body)) OnItemCrash(body);
    }

    private void OnItemCrash(Collider collider)
    {
        Log.Debug("Dravo ====> PoolCoinItem OnItemCrash : {0}", BallBase.Of(collider)?.Name ?? collider.Tag);
        onCrashEvent?.Invoke();
        DoPlayFx();
        GetReward();
        Destroy();
    }

    private void DoPlayFx() => BattleFxPlayer.PlayPocketFx(Position, BallIds.CueBall);

    private void GetReward() => DataBase.Item.IncreaseCoin(data?.coin ?? 0, dynamicCoins: false);
}
