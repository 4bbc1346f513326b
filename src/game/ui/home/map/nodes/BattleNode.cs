using Tavrino.DataModels;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

/// <summary>A node where a battle is played for stars: a level or a boss.</summary>
public abstract class BattleNode : MapNode
{
    private const float StarGapSeconds = 0.15f;
    private const float CrownSeconds = 0.75f;

    /// <summary>How long the map lets a crown that has just landed be seen before it goes on.</summary>
    private const float CrownRestSeconds = 0.75f;
    private const float GuideSeconds = 0.8f;

    private static readonly Vector2 CrownPlace = new(-14, 42);
    private static readonly Vector2 GuideFrom = new(72, -72);
    private static readonly Vector2 GuideTo = new(45.2f, -42.5f);

    private readonly ViewId startView;
    private Picture? GuideTrans;

    protected BattleNode(string look, string kind, MapLevelModel model, int starCount, ViewId startView)
        : base(look, $"{kind}_{model.LevelIndex}")
    {
        (Name, _model, this.startView) = ($"{kind} {model.LevelIndex}", model, startView);
        Stars = Add(new StarTray(starCount).At(0, -44));
        CrownImage = Add(new Picture("icons/crown", 46) { Position = CrownPlace, Rotation = 18 });
    }

    public bool IsPlayable => Active && _model.Type != LevelUnlockType.Lock;

    public bool IsHinted => GuideTrans is not null;

    public StarTray Stars { get; }

    public Picture CrownImage { get; }

    /// <summary>The battle table's own record, so that a change made there shows here.</summary>
    protected MapLevelModel _model { get; }

    /// <summary>The light behind the node while it is open and not yet played.</summary>
    protected Node? Effect1 { get; private set; }

    /// <summary>What points at the node meanwhile, if anything does.</summary>
    protected Node? Effect2 { get; private set; }

    private bool IsFirstWin => _model.PlayTimes == 1;

    public async Task PlayStarAndCrownAnim()
    {
        if (!IsFirstWin) return;

        var hasCrown = _model.Type == LevelUnlockType.GetAll;
        if (!hasCrown) EventBus.Dispatch(EventTags.Audio_GetStarsInLevelItem);
        for (var star = 0; star < _model.Stars; star++)
        {
            Stars.FlyIn(star);
            await DelaySeconds(StarGapSeconds);
        }

        if (hasCrown) await FlyCrown();
    }

    /// <summary>Points a hand at the node from now on.</summary>
    public void PlayGuideAnim()
    {
        GuideTrans?.Destroy();
        GuideTrans = Add(new Picture("icons/hand", 84) { Position = GuideFrom, Rotation = 24 });
        GuideTrans.MoveTo(GuideTo, GuideSeconds, Ease.Linear).Loop(yoyo: true);
    }

    protected sealed override Node BuildEffect()
    {
        (Effect1, Effect2) = (BuildLight(), BuildPointer());
        return Effect2 is null ? Effect1 : Effect1.With(Effect2);
    }

    /// <inheritdoc cref="Effect1"/>
    protected abstract Node BuildLight();

    /// <inheritdoc cref="Effect2"/>
    protected virtual Node? BuildPointer() => null;

    protected override void SetLevelBtnState(MapLevelModel model)
    {
        base.SetLevelBtnState(model);
        Enabled = model.Type != LevelUnlockType.Lock;
    }

    /// <param name="lastSettled">The last battle of this kind, whose first stars are yet to fly in.</param>
    protected void SetStarsAndCrownShow(int lastSettled)
    {
        var awaitsStars = _model.LevelIndex == lastSettled && IsFirstWin;
        Stars.Active = awaitsStars || _model.Type >= LevelUnlockType.Record;
        Stars.Show(awaitsStars ? 0 : _model.Stars);
        CrownImage.Active = !awaitsStars && _model.Type == LevelUnlockType.GetAll;
    }

    protected override async Task OpenPopUp()
    {
        var mapInfo = await LoadMap(_model.LevelId);
        CommonUtil.InitExtraData(ref mapInfo, _model);
        await UIController.Open(startView, new LevelStartV3ViewModel { levelModel = _model, mapInfo = mapInfo });
    }

    private async Task FlyCrown()
    {
        EventBus.Dispatch(EventTags.Audio_GetCrownInLevelItem);
        (CrownImage.Active, CrownImage.Position, CrownImage.Zoom) = (true, new Vector2(0, 170), 2.6f);
        _ = CrownImage.ScaleTo(1, CrownSeconds);
        await CrownImage.MoveTo(CrownPlace, CrownSeconds);
        MapEffects.Burst(CrownImage);
        await DelaySeconds(CrownRestSeconds);
    }
}
