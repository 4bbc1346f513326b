namespace Tavrino.UI.Components.UI;

/// <summary>The one tutorial highlight: a mask over the screen, a single node lifted above it, and a hint.</summary>
public sealed class GuideMaskComponent
{
    private static readonly PerHost<GuideMaskComponent> Current = new(() => new GuideMaskComponent());

    private Node? mask;
    private bool isGuideRollBack;

    public static GuideMaskComponent Instance => Current.Value;

    public void GuideRollBack(Node parent, Node target)
    {
        if (isGuideRollBack) return;

        isGuideRollBack = true;
        Guide("GuideRollBack", parent, target).Detach();
    }

    public void GuideLuckyShotStart(Node parent, Node target) => Guide("GuideLuckyShot2", parent, target).Detach();

    public void GuideLuckyShotButton(Node parent, Node target) => Guide("GuideLuckyShot", parent, target).Detach();

    public async Task AddGuideMask(Node parent, Node target, GuideChildView childView)
    {
        var cover = await ResourceManager.Instantiate("GuideMaskPrefab", parent);
        mask?.Destroy();
        mask = cover;

        var ownOrder = target.SortOrder;
        cover.SortOrder = (parent.Lineage().Max(node => node.SortOrder) ?? 0) + 1;
        target.SortOrder = cover.SortOrder + 1;
        cover.Destroyed += () => target.SortOrder = ownOrder;
        AddChildView(childView, target);
    }

    public void AddChildView(GuideChildView childView, Node target)
    {
        (childView.Position, childView.Zoom, childView.Active) = (Vector2.Zero, 1, true);
        mask?.Add(childView).Init(target);
    }

    public void RemoveGuideMask()
    {
        isGuideRollBack = false;
        mask?.Destroy();
        mask = null;
    }

    private async Task Guide(string hintKey, Node parent, Node target)
    {
        var hint = await ResourceManager.Instantiate<GuideChildView>(hintKey, parent);
        hint.Active = false;
        await AddGuideMask(parent, target, hint);
    }
}
