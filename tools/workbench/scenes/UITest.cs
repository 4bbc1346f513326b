/*
 * Shows a scrolling list of 800 locked levels, filled once the scene starts.
 */
using Framework.UI.List;
using Tavrino.DataModels;
using Tavrino.UI.Common;

namespace Marvolen.Workbench.Scenes;

/// <summary>Fills a recycling list with far more levels than it has rows.</summary>
public sealed class UITest : Node
{
    private const int LevelCount = 800;

    public UITest()
    {
        Stretch = Axes.Both;
        AddRange([new Box(Palette.Night) { Stretch = Axes.Both }, scrollRect]);
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the list already exists when AddRange
    /// takes it.
    /// </summary>
    public MapScrollListView scrollRect { get; } = new(() => new MapLevelItem()) { Stretch = Axes.Both };

    protected override void OnStart()
    {
        scrollRect.InitList();
        // While listController is null, this call is skipped silently and no levels are set.
        scrollRect.listController?.SetItems(
            Enumerable.Range(0, LevelCount).Select(index => new MapLevelModel(index, LevelUnlockType.Lock, stars: 3)));
    }
}
