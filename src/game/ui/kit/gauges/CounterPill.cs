namespace Tavrino.UI.Common;

/// <summary>A figure in a sunken pill, behind the icon of what it counts.</summary>
public class CounterPill : TapButton
{
    public CounterPill(string icon, float width = 168, float height = 46)
    {
        (Size, Interactive) = (new Vector2(width, height), false);
        Add(new Plate(Skin.Pill) { Stretch = Axes.Both });
        Icon = Add(Kit.Icon(icon, height * 1.38f).At(Align.Left, height * 0.22f, 0));
        Value = Add(new Label(Typography.Light.Sized(height * 0.59f)));
        Plus = Add(Kit.Icon("plus", height * 0.84f).At(Align.Right, -height / 2, 0));
        ShowsPlus = false;
    }

    public Picture Icon { get; }

    public Label Value { get; }

    /// <summary>The green sign that says more can be had. Only with it does the pill act like a button.</summary>
    public bool ShowsPlus
    {
        get => Plus.Active;
        set
        {
            var (left, right) = (Height * 0.86f, Height * (value ? 0.94f : 0.32f));
            (Plus.Active, IsSilent) = (value, !value);
            (Value.Stretch, Value.Inset, Value.X) = (Axes.X, new Vector2((left + right) / 2, 0), (left - right) / 2);
        }
    }

    protected Picture Plus { get; }

    protected override void OnStateChanged()
    {
        if (ShowsPlus) base.OnStateChanged();
    }
}
