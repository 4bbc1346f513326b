namespace Marvolen.Workbench.Gallery;

/// <summary>
/// Marks a static method that brings a freshly started <see cref="Harness.Player"/> to a view, filled with real data.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ExhibitAttribute(ViewId view) : Attribute
{
    public ViewId View => view;

    /// <summary>Names a further picture of the same view.</summary>
    public string? Variant { get; init; }

    /// <summary>How long the game runs on before the picture is taken.</summary>
    public float SettleSeconds { get; init; } = 1;

    /// <summary>Hands over the game before its first frame instead of on the home screen.</summary>
    public bool FromStart { get; init; }
}
