using Tavrino.ConfigModels;

namespace Tavrino.Configs;

/// <summary>One reward of a sign-in day.</summary>
public sealed class SevenDaySignInConfig
{
    public ItemType ItemType;
    public int ItemId;
    public int Itemcount;
}
