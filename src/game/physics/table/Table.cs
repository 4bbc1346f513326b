using Tavrino.Map;
using Tavrino.UI.Battle;
using Tavrino.UI.Components.UI;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// The table of a battle: its picture, its touch surface and its pockets, one of which may be called.
/// </summary>
[Template("Table_10", 10), Template("Table_11", 11), Template("Table_12", 12), Template("Table_13", 13)]
[Template("Table_14", 14), Template("Table_15", 15), Template("Table_16", 16), Template("Table_17", 17)]
public sealed class Table : Node
{
    private const int LandscapeCount = 8;
    private const int CircleCount = 9;
    private const float TouchArea = 50;

    private readonly StillLayer picture = new();
    private readonly TableLook look;
    private readonly TableWaterMask waterMask;

    public Table(int tableId)
    {
        Shape = TableShape.Load(tableId);
        look = picture.Add(new TableLook(Shape));
        waterMask = picture.Add(new TableWaterMask(Shape));
        pockets = [.. Shape.Pockets.Select((pocket, id) => new Pocket(id, pocket))];
        AddRange([picture, clickUI, rings, .. pockets]);
    }

    public TableShape Shape { get; }

    /// <summary>A pocket's id is its place here.</summary>
    public IReadOnlyList<Pocket> pockets { get; }

    public Pocket? currentCallPocket { get; private set; }

    /// <summary>The touch surface, deaf until <see cref="InitClickMask"/>.</summary>
    public ClickUI clickUI { get; } = new() { Name = "ClickTrigger", Size = new Vector2(TouchArea), Active = false };

    public TableRings rings { get; } = new();

    /// <summary>The landscape behind the table.</summary>
    public Backdrop bg => picture.Backdrop;

    /// <summary>
    /// Each pocket's offset and diameter as shares of the cloth, by the name that a cloth shader reads.
    /// </summary>
    public Dictionary<string, Vector4> ClothCircles { get; } = [];

    private IEnumerable<Pocket> PocketsFromLast => pockets.Reverse();

    public void InitClickMask() => clickUI.Active = true;

    public async Task InitCallPocket()
    {
        foreach (var pocket in pockets) await pocket.InitCallPocketEffect();
    }

    public async Task InitSceneSprite(MapInfo info)
    {
        waterMask.Init(info).Detach();
        var landscape = info.LeagueIndex == 0 ? 1 : (info.LeagueIndex - 1) % LandscapeCount + 1;
        bg.Tiles = await Await(Backdrop.LoadTiles($"map_{landscape}"));
        picture.Invalidate();

        var styles = ResourceManager.ScriptConfig.TableStyles;
        if (info.tableStyle >= 0 && info.tableStyle < styles.Count) await SetStyle(styles[info.tableStyle]);
    }

    public async Task SetStyle(TableStyle tableStyle)
    {
        if (!string.IsNullOrEmpty(tableStyle.WoodTexPath))
            await Await(Host.Catalogue.LoadAsync<Sprite>(tableStyle.WoodTexPath));
        look.Style = tableStyle;
        picture.Invalidate();
    }

    /// <summary>Fills <see cref="ClothCircles"/>; a circle beyond the table's last pocket is zero.</summary>
    public void InitCircleShader()
    {
        var cloth = Shape.Border.Aggregate(Vector2.Max) - Shape.Border.Aggregate(Vector2.Min);
        for (var n = 1; n <= CircleCount; n++)
        {
            ClothCircles[$"Circle_{n}"] = pockets.ElementAtOrDefault(n - 1) is { } pocket
                ? new Vector4(-pocket.Position / cloth, 2 * pocket.Radius / cloth.X, 2 * pocket.Radius / cloth.Y)
                : Vector4.Zero;
        }
    }

    public void StartCallPocket()
    {
        IteratePocket(pocket => pocket.SetCallPocketState(CallPocketState.UnSelected));
        currentCallPocket = null;
        EventBus.Dispatch(EventTags.BattleCallPocketStart);
    }

    public void CallPocket(Pocket pocket)
    {
        IteratePocket(each =>
            each.SetCallPocketState(each == pocket ? CallPocketState.Selected : CallPocketState.None));
        currentCallPocket = pocket;
        EventBus.Dispatch(EventTags.BattleCallPocketEnd);
    }

    /// <summary>Hides the markers; the called pocket stays called.</summary>
    public void ClearCallPocket() => IteratePocket(pocket => pocket.SetCallPocketState(CallPocketState.None));

    public bool HasCallPocket() => currentCallPocket is not null;

    public bool CheckHadPocket(int pocketId) => pocketId >= 0 && pocketId < pockets.Count;

    /// <summary>The zero vector for an unknown id.</summary>
    public Vector3 GetPocketPosition(int pocketId) =>
        CheckHadPocket(pocketId) ? pockets[pocketId].Centre : Vector3.Zero;

    /// <summary>Of equally near pockets the later one; 0 on a table without pockets.</summary>
    public int GetNearestPocketId(Vector3 pos) =>
        PocketsFromLast.MinBy(pocket => Vector2.Distance(pocket.Position, pos.Flat()))?.id ?? 0;

    /// <summary>The ball that is nearest to any pocket.</summary>
    public BallBase? GetNearestPocketBall(IReadOnlyList<BallBase>? ballList) => PocketsFromLast
        .SelectMany(_ => ballList ?? [],
            (pocket, ball) => (ball, Vector2.Distance(pocket.Position, ball.body.Position.Flat())))
        .DefaultIfEmpty()
        .MinBy(pair => pair.Item2).ball;

    /// <summary>Visits the pockets from the last to the first.</summary>
    public void IteratePocket(Action<Pocket> visit)
    {
        foreach (var pocket in PocketsFromLast) visit(pocket);
    }
}
