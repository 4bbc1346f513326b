namespace Framework.UI.Scripts;

/// <summary>The layers that views live in, the black overlay of scene fades, and the input switches.</summary>
public sealed class UIRoot : Node
{
    /// <summary>The sort order of pop-ups. What a panel lifts out of its tree should stay below it.</summary>
    public const int PopupOrder = 100;

    private const int EffectOrder = 500;
    private const int OverlayOrder = 1000;

    private static readonly ResidentNode<UIRoot> Resident = new(() => new UIRoot());

    private UIRoot()
    {
        Stretch = Axes.Both;
        AddRange([uiCache, panelLayer, popupLayer, effectLayer, blackOverLayer]);
    }

    public static UIRoot Instance => Resident.Value;

    /// <summary>Where closed and hidden views wait unseen.</summary>
    public Node uiCache { get; } = new(nameof(uiCache)) { Stretch = Axes.Both, Active = false };

    public Node panelLayer { get; } = new(nameof(panelLayer)) { Stretch = Axes.Both };

    public Node popupLayer { get; } = new(nameof(popupLayer)) { Stretch = Axes.Both, SortOrder = PopupOrder };

    /// <summary>For effects that fly across every view.</summary>
    public Node effectLayer { get; } = new(nameof(effectLayer)) { Stretch = Axes.Both, SortOrder = EffectOrder };

    /// <summary>Active, and in the pointer's way, from a fade-out until the next fade-in is over.</summary>
    public Node blackOverLayer { get; } = new Blackout { SortOrder = OverlayOrder, Active = false };

    /// <summary>Keeps the pointer from every view, panels and pop-ups alike.</summary>
    public static void BlockInput(bool bBlock)
    {
        BlockPanelInput(bBlock);
        Instance.popupLayer.InputEnabled = !bBlock;
    }

    /// <summary>Keeps the pointer from the views and from the effects that fly over them.</summary>
    public static void BlockAllInput(bool bBlock)
    {
        BlockInput(bBlock);
        Instance.effectLayer.InputEnabled = !bBlock;
    }

    /// <summary>
    /// Keeps the pointer from the panels only, for a sequence that waits on pop-ups which the player must answer.
    /// </summary>
    public static void BlockPanelInput(bool bBlock) => Instance.panelLayer.InputEnabled = !bBlock;

    /// <summary>Fades the screen from clear to black.</summary>
    public static Tween SceneOut(float time, Action? complete = null)
    {
        var overlay = TakeOverlay();
        overlay.Alpha = 0;
        return overlay.FadeTo(1, time).OnComplete(complete);
    }

    /// <summary>Fades away whatever black there is.</summary>
    public static Tween SceneIn(float time, Action? complete = null)
    {
        var overlay = TakeOverlay();
        return overlay.FadeTo(0, time).OnComplete(() => overlay.Active = false).OnComplete(complete);
    }

    private static Node TakeOverlay()
    {
        var overlay = Instance.blackOverLayer;
        overlay.StopTweens();
        overlay.Active = true;
        return overlay;
    }

    /// <summary>Black over the whole screen.</summary>
    private sealed class Blackout : Node
    {
        /// <summary>
        /// Black that lets a last shade through. Under a cover that is quite opaque the graphics library drops all that
        /// lies beneath, so the screen made ready in the dark would first be drawn, and the driver set up for what it
        /// draws, in the first frame of the fade that shows it.
        /// </summary>
        private const float MostCover = 254f / 255;

        public Blackout() => (Stretch, Interactive, Alpha) = (Axes.Both, true, 0);

        protected override void OnDraw(Painter painter)
        {
            var paint = painter.Fill(Colour.Black);
            paint.ColorF = paint.ColorF.WithAlpha(Math.Min(paint.ColorF.Alpha, MostCover));
            painter.Canvas.DrawRect(Bounds, paint);
        }
    }
}
