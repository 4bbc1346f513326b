/*
 * Shows one of two looks on a pocket, a dashed ring with a question mark or a glowing ring with a
 * tick. Both are built once under a node scaled by TableLook.ArtScale, and the effect starts
 * inactive. SetState then only switches their Active flags and its own.
 */
using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Effect;

/// <summary>Marks a pocket as one that can be called, or as the called one. In table units.</summary>
[Template("FX_CallPocket")]
public sealed class CallPocketEffect : Node
{
    public CallPocketEffect()
    {
        Active = false;
        Add(new Node { Zoom = TableLook.ArtScale }.With(unSelectFx, selectFx));
    }

    public Node selectFx { get; } = new("Called")
    {
        Kit.Glow(170, Palette.Honey.Base.WithAlpha(0.35f)),
        new Rays(190, Palette.Honey.Highlight.WithAlpha(0.6f)) { DegreesPerSecond = -30 },
        new Picture("fx/dot", 66) { Tint = Palette.Plum.Outline.WithAlpha(0.75f) },
        new Picture("fx/ring", 80) { Tint = Palette.Honey.Highlight },
        Kit.Icon("tick", 44).Breathing(1.15f),
        Kit.Sparkles(110, 110),
    };

    public Node unSelectFx { get; } = new("Callable")
    {
        new Emitter("fx/shockwave")
        {
            Burst = 1,
            Rate = 1,
            ParticleSize = 140,
            Colours = [Palette.Lagoon.Highlight],
            SizeOverLife = new Curve((0, 0.5f), (1, 1)),
            AlphaOverLife = new Curve((0, 0), (0.2f, 1), (1, 0)),
        },
        new Picture("fx/ring-dashed", 78).Spinning(secondsPerTurn: 8),
        Kit.Icon("question", 34).Breathing(1.2f),
    };

    public CallPocketState state { get; private set; }

    public void SetState(CallPocketState state)
    {
        // Setting the same state again changes nothing, so callers may repeat it freely.
        if (state == this.state) return;

        this.state = state;
        selectFx.Active = state == CallPocketState.Selected;
        unSelectFx.Active = state == CallPocketState.UnSelected;
        // With None both looks are off and so is the whole node; with UnSelected the node and
        // unSelectFx are on.
        Active = state != CallPocketState.None;
    }
}
