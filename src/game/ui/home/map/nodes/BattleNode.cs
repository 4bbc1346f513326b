using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

/// <summary>A node where a battle is played for stars: a level or a boss.</summary>
public abstract class BattleNode : MapNode
{
    private const float StarGapSeconds = 0.15f;
    private const float CrownSeconds = 0.75f;
    private const float GuideSeconds = 0.8f;

    private static readonly Vector2 CrownPlace = new(-14, 42);
    private static readonly Vector2 GuideFrom = new(72, -72);
    private static readonly Vector2 GuideTo = new(45.2f, -42.5f);

    private readonly ViewId startView;
    private Picture? guide;

    protected BattleNode(string look, string kind, MapLevelModel model, int starCount, ViewId startView)
        : base(look, $"{kind}_{model.LevelIndex}")
    {
        (Name, Model, this.startView) = ($"{kind} {model.LevelIndex}", model, startView);
        Stars = Add(new StarTray(starCount).At(0, -44));
        CrownImage = Add(new Picture("icons/crown", 46) { Position = CrownPlace, Rotation = 18 });
    }

    public bool IsPlayable => Active && Model.Type != LevelUnlockType.Lock;

    public bool IsHinted => guide is not null;

    public StarTray Stars { get; }

    public Picture CrownImage { get; }

    /// <summary>The battle table's own record, so that a change made there shows here.</summary>
    protected MapLevelModel Model { get; }

    private bool IsFirstWin => Model.PlayTimes == 1;

    public async Task PlayStarAndCrownAnim()
    {
        if (!IsFirstWin) return;

        var hasCrown = Model.Type == LevelUnlockType.GetAll;
        if (!hasCrown) EventBus.Dispatch(EventTags.Audio_GetStarsInLevelItem);
        for (var star = 0; star < Model.Stars; star++)
        {
            Stars.FlyIn(star);
            await DelaySeconds(StarGapSeconds);
        }

        if (hasCrown) await FlyCrown();
    }

    /// <summary>Points a hand at the node from now on.</summary>
    public void PlayGuideAnim()
    {
        guide?.Destroy();
        guide = Add(new Picture("icons/hand", 84) { Position = GuideFrom, Rotation = 24 });
        guide.MoveTo(GuideTo, GuideSeconds, Ease.Linear).Loop(yoyo: true);
    }

    protected override void SetLevelBtnState(MapLevelModel model)
    {
        base.SetLevelBtnState(model);
        Enabled = model.Type != LevelUnlockType.Lock;
    }

    /// <param name="lastSettled">The last battle of this kind, whose first stars are yet to fly in.</param>
    protected void SetStarsAndCrownShow(int lastSettled)
    {
        var awaitsStars = Model.LevelIndex == lastSettled && IsFirstWin;
        Stars.Active = awaitsStars || Model.Type >= LevelUnlockType.Record;
        Stars.Show(awaitsStars ? 0 : Model.Stars);
        CrownImage.Active = !awaitsStars && Model.Type == LevelUnlockType.GetAll;
    }

    protected override async Task OpenPopUp()
    {
        var mapInfo = await Await(MapLoader.LoadMapInfo(Model.LevelId));
        CommonUtil.InitExtraData(ref mapInfo, Model);
        await UIController.Open(startView, new LevelStartV3ViewModel { levelModel = Model, mapInfo = mapInfo });
    }

    private async Task FlyCrown()
    {
        EventBus.Dispatch(EventTags.Audio_GetCrownInLevelItem);
        (CrownImage.Active, CrownImage.Position, CrownImage.Zoom) = (true, new Vector2(0, 170), 2.6f);
        _ = CrownImage.ScaleTo(1, CrownSeconds);
        await CrownImage.MoveTo(CrownPlace, CrownSeconds);
        MapEffects.Burst(CrownImage);
    }
}
