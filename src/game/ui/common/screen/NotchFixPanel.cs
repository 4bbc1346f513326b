namespace Tavrino.UI;

/// <summary>Shrinks the full-screen panel that it is added to, once, to the screen's safe area.</summary>
/// <param name="cover">Hides what the panel leaves bare.</param>
public sealed class NotchFixPanel(Node? cover = null) : Component
{
    private Rect lastSafeArea;

    public Rect GetSafeArea() => Screen.SafeArea;

    public void RefreshScreenSafeArea()
    {
        if (GetSafeArea() != lastSafeArea) ApplySafeArea(GetSafeArea());
    }

    public void ApplySafeArea(Rect area)
    {
        lastSafeArea = area;
        (Owner.Stretch, Owner.Size, Owner.Position) = (Axes.None, area.Size, area.Centre);

        var unsafeHeight = UIRoot.Instance.panelLayer.Height - area.Height;
        cover?.Height = unsafeHeight;

        var corner = area.Min - Screen.Bounds.Min;
        Log.Debug($">>> ApplySafeArea >> unSafeAreaHeight:{unsafeHeight}, panelHeight:{area.Height}");
        Log.Debug(
            $"New safe area applied to {Owner.Name}: x={corner.X}, y={corner.Y}, w={area.Width}, h={area.Height}"
            + $" on full extents w={Screen.Width}, h={Screen.Height}");
    }

    protected override void OnCreate() => RefreshScreenSafeArea();
}
