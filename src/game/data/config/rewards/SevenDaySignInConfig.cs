using static Tavrino.Configs.Bounds;
using Tavrino.ConfigModels;

namespace Tavrino.Configs;

/// <summary>One reward of a sign-in day.</summary>
public sealed class SevenDaySignInConfig
{
    public ItemType ItemType;
    [Within(0, PropId)] public int ItemId;
    [Within(0, Coins)] public int Itemcount;
}
