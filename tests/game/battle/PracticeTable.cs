using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Battle;

namespace Marvolen.Tests.Game.Battle;

/// <summary>A table with a ball in front of each pocket, on which any outcome can be played to order.</summary>
internal sealed class PracticeTable(int seed = 1) : BattleRig(seed)
{
    /// <summary>No row of the level configuration has this id, so only a test places items.</summary>
    private const int LevelWithoutItems = 9000;

    private const int ClassicTable = 10;
    private const float BallToPocket = 3.2f;

    public BattleNormalBase Normal => (BattleNormalBase)Battle;

    public RollBackSystem Undo => RollBackSystem.INSTANCE;

    public IEnumerable<int> IdsLeft => Normal.ballLeft.Select(ball => ball.ballId);

    public int Coins => DataBase.Item.GetCoinCount();

    /// <summary>A map on which the n-th of these balls lies in front of pocket n. All are targets.</summary>
    public static MapInfo MapOf(params int[] ids) => MapInfoTemplete.Default with
    {
        index = LevelWithoutItems,
        name = "practice",
        hp = 5,
        ball = [new BallInfo(), .. ids.Select((id, pocket) => new BallInfo { id = id, Pos = Before(pocket) })],
        targetBall = [.. Enumerable.Range(1, ids.Length)],
    };

    /// <summary>The same map as level 1, whose row in the level configuration is then the test's to fill.</summary>
    public static MapInfo WithItems(MapInfo map, Action<NormalLevelModel> fill)
    {
        var row = DynamicLevelConfigAccessor.NORMAL_LEVEL_LIST.Get(1)!;
        (row.HpMin, row.ComboMissTime, row.ComboSuccTime) = (0, 99, 99);
        (row.GiftProp, row.MissProp, row.SuccProp, row.LastBallProp) = ([], [], [], []);
        fill(row);
        return map with { index = 1 };
    }

    /// <summary>Collects what the bus says under a tag from now on.</summary>
    public List<T> Heard<T>(string tag)
    {
        List<T> heard = [];
        Root.Listen<T>(tag, heard.Add);
        return heard;
    }

    public BallBase Ball(int id) => Scene.balls.First(ball => ball.ballId == id);

    public int PocketOf(int id) => Ball(id).ballIndex - 1;

    /// <summary>Puts the cue ball behind a ball and answers the shot that pots that ball alone.</summary>
    public ShotInfo LineUp(int id) => ShotInto(PocketOf(id), from: BallToPocket + 1.3f, power: 0.22f, spin: -0.6f);

    public void Pot(int id) => Shoot(LineUp(id));

    public void Scratch() => Shoot(ShotInto(pocket: 0, from: BallToPocket - 1.2f, power: 0.2f, spin: 0));

    public void Miss()
    {
        Scene.UpdateWhiteBallPos(new Vector3(0, -4, 0));
        Shoot(new ShotInfo(Vector3.UnitY, Vector2.Zero, 0.05f));
    }

    public void PlaceItem(PoolItemType type, int ballId) =>
        PoolItemSystem.INSTANCE.CreateItemAtPocket(type, PocketOf(ballId));

    public void Use(PropType type, UsePropChannel channel = UsePropChannel.DEFAULT) =>
        Run(PropSystem.Use(type, channel));

    /// <summary>Gives the player a charge and spends it.</summary>
    public void TakeBack()
    {
        Assert.True(Undo.CheckCanRollBack());
        Undo.AddRollBackCount(1);
        Undo.OnRollBackBtnClick();
        Settle();
    }

    /// <summary>Takes up an offer in the way that the revival view does.</summary>
    public void Revive(RevivalViewModel offer)
    {
        var needsHp = offer.deadResultType == BattleDeadResultTypeEnum.NEED_HP;
        if (needsHp && offer.hpValue == 1) Normal.filterData.lastRoundInfo.hp = 1;
        if (needsHp && offer.hpValue != 1) Undo.ContinueBattle();
        else Run(Undo.RollBack());
        Settle();
    }

    /// <summary>Waits until every reward has landed and every passing effect has ended.</summary>
    public void LetEffectsEnd() => Advance(3.2);

    private static Vector3 Before(int pocket, float distance = BallToPocket) =>
        (TableShape.Load(ClassicTable).Pockets[pocket].Centre - Into(pocket) * distance).OnTable();

    private static Vector2 Into(int pocket)
    {
        var centre = TableShape.Load(ClassicTable).Pockets[pocket].Centre;
        return Vector2.Normalize(new Vector2(Math.Sign(centre.X), Math.Sign(centre.Y)));
    }

    private ShotInfo ShotInto(int pocket, float from, float power, float spin)
    {
        Scene.UpdateWhiteBallPos(Before(pocket, from));
        return new ShotInfo(Into(pocket).OnTable(), new Vector2(0, spin), power);
    }
}
