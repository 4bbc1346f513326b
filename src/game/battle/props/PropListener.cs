namespace Tavrino.PlayCore.Props;

/// <summary>Hears of the stages of one use of a prop.</summary>
public sealed class PropListener
{
    public Action<PropBase>? onUseProcessStart;

    /// <summary>The effect is in place.</summary>
    public Action<PropBase>? onUseProcessEnd;

    public Action<PropBase>? onDispose;
}
