using Tavrino.Configs;
using static Tavrino.Configs.Bounds;

namespace Tavrino.ConfigModels;

/// <summary>An amount of an item, with the weight by which it is drawn.</summary>
public sealed class ItemCountConfig
{
    [Within(0, Coins)] public int count;
    [Within(0, Weight)] public int rate;
}
