using Tavrino.ConfigModels;

namespace Tavrino.Configs;

/// <summary>A level's offer of props, as prop type numbers.</summary>
public sealed class RemotePropConfig : ConfigModel
{
    /// <summary>The cards of the level start pop-up, in order.</summary>
    [OneOf(typeof(PropType))] public List<int>? Group;

    /// <summary>The props that are given free.</summary>
    [OneOf(typeof(PropType))] public List<int>? Gift;
}
