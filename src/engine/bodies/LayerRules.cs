namespace Marvolen.Engine.Bodies;

/// <summary>Which layers meet which. At first none do.</summary>
public sealed class LayerRules
{
    private readonly int[] masks = new int[32];

    /// <summary>Lets a layer and each of the others meet, in both directions.</summary>
    public LayerRules Join(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
        {
            masks[layer] |= 1 << other;
            masks[other] |= 1 << layer;
        }

        return this;
    }

    internal bool Meet(Collider a, Collider b) => b.IsIn(masks[a.Layer]);
}
