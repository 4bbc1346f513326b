/*
 * Loads a hint, then a mask, and raises the target's sort order above the mask so that it stands
 * out. The Guide methods start this without awaiting it, so RemoveGuideMask can run while
 * something is still loading. The removals counter, compared before and after each load, tells a
 * late highlight to destroy its own nodes.
 */
namespace Tavrino.UI.Components.UI;

/// <summary>The one tutorial highlight: a mask over the screen, a single node lifted above it, and a hint.</summary>
public sealed class GuideMaskComponent
{
    private static readonly PerHost<GuideMaskComponent> Current = new(() => new GuideMaskComponent());

    private Node? _mask;
    private bool _isGuideRollBack;
    private int removals;

    public static GuideMaskComponent Instance => Current.Value;

    public void GuideRollBack(Node parent, Node target)
    {
        if (_isGuideRollBack) return;

        // Set before loading starts, so a second call meanwhile is ignored; only RemoveGuideMask
        // clears it.
        _isGuideRollBack = true;
        Guide("GuideRollBack", parent, target).Detach();
    }

    public void GuideLuckyShotStart(Node parent, Node target) => Guide("GuideLuckyShot2", parent, target).Detach();

    public void GuideLuckyShotButton(Node parent, Node target) => Guide("GuideLuckyShot", parent, target).Detach();

    public async Task AddGuideMask(Node parent, Node target, GuideChildView childView)
    {
        var removalsBefore = removals;
        var cover = await ResourceManager.Instantiate("GuideMaskPrefab", parent);
        if (IsTooLate(removalsBefore, cover, childView)) return;

        // The old mask goes before ownOrder is read, because its Destroyed handler writes the sort
        // order back on its target, which may be this same node.
        _mask?.Destroy();
        _mask = cover;

        var ownOrder = target.SortOrder;
        // If the highest order in the parent's lineage is 3, the mask gets 4, the target 5 and the
        // hint's finger 6; with no orders set, counting starts from 0.
        cover.SortOrder = (parent.Lineage().Max(node => node.SortOrder) ?? 0) + 1;
        target.SortOrder = cover.SortOrder + 1;
        cover.Destroyed += () => target.SortOrder = ownOrder;
        AddChildView(childView, target);
    }

    public void AddChildView(GuideChildView childView, Node target)
    {
        (childView.Position, childView.Zoom, childView.Active) = (Vector2.Zero, 1, true);
        // Without a mask, neither Add nor Init runs.
        _mask?.Add(childView).Init(target);
    }

    public void RemoveGuideMask()
    {
        // Counted even when no mask is up, since one may be loading.
        removals++;
        _isGuideRollBack = false;
        _mask?.Destroy();
        _mask = null;
    }

    private async Task Guide(string hintKey, Node parent, Node target)
    {
        var removalsBefore = removals;
        var hint = await ResourceManager.Instantiate<GuideChildView>(hintKey, parent);
        // Hidden while the mask loads; AddChildView shows it.
        hint.Active = false;
        if (!IsTooLate(removalsBefore, hint)) await AddGuideMask(parent, target, hint);
    }

    /// <summary>Drops a highlight that was removed while it loaded: nobody would take its mask away again.</summary>
    private bool IsTooLate(int removalsBefore, params Node[] parts)
    {
        if (removals == removalsBefore) return false;

        foreach (var part in parts) part.Destroy();
        return true;
    }
}
