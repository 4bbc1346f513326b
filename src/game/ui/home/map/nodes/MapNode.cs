using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Components;

namespace Tavrino.UI.Home;

/// <summary>A stop on the map's road, which shows the state of its record and opens a pop-up.</summary>
public abstract class MapNode : Button
{
    private const float PopSeconds = 0.5f;

    /// <summary>How far the node's rays and hints reach beyond the part that can be pressed.</summary>
    private const float Overhang = 100;

    private readonly string look;
    private readonly string reportName;
    private Node? Effect;
    private bool _isAutoOpen;

    /// <param name="look">What the keys of its pictures start with.</param>
    /// <param name="reportName">What its clicks are reported as.</param>
    protected MapNode(string look, string reportName)
    {
        (this.look, this.reportName, Size) = (look, reportName, new Vector2(100, 110));
        Add(LevelImage);
        Clicked += () => OnLevelBtnClick().Detach();
    }

    public Picture LevelImage { get; } = new();

    /// <summary>The node's pictures: locked, open, passed.</summary>
    private string[] LevelSprites => [$"home/{look}-locked", $"home/{look}-open", $"home/{look}-passed"];

    public Task AutoOpen()
    {
        _isAutoOpen = true;
        return OnLevelBtnClick();
    }

    public abstract void UnlockLevel();

    protected virtual void SetLevelBtnState(MapLevelModel model)
    {
        LevelImage.Key = LevelSprites[model.Type switch
        {
            LevelUnlockType.Lock => 0,
            LevelUnlockType.None => 1,
            _ => 2,
        }];

        Effect?.Destroy();
        Effect = model.Type == LevelUnlockType.None ? Add(BuildEffect()) : null;
        Effect?.SiblingIndex = 0;
    }

    /// <summary>The light behind a node that is open and not yet played.</summary>
    protected abstract Node BuildEffect();

    protected abstract Task OpenPopUp();

    /// <summary>Loads the map of a level; a player who has to wait for it sees that it loads.</summary>
    protected Task<MapInfo> LoadMap(string? levelId) =>
        LoadingMark.While(Await(MapLoader.LoadMapInfo(levelId)), this, () => new LoadingMark());

    protected void Celebrate()
    {
        MapEffects.Burst(this);
        this.Animate(0.5f, 1, PopSeconds, zoom => Zoom = zoom, Ease.OutBack);
        EventBus.Dispatch(EventTags.Audio_UnlockLevel);
    }

    protected override void OnDrawChildren(Painter painter)
    {
        if (!painter.Canvas.QuickReject(Bounds.Grown(Overhang))) base.OnDrawChildren(painter);
    }

    private Task OnLevelBtnClick()
    {
        FPSGUI.StopSaveFps();
        if (!_isAutoOpen)
        {
            EventBus.Dispatch(EventTags.Audio_BtnClick);
            EventManager.INSTANCE.LogButtonClick(ButtonPlace.map_item_button, ViewId.HomeView, reportName);
        }

        return OpenPopUp();
    }
}
