namespace Tavrino.UI.Common;

/// <summary>A round, brass-rimmed button with an icon. It turns to stone while disabled.</summary>
public class OrbButton : TapButton
{
    /// <summary>The picture's width over the orb's own: the rest is lip and shadow.</summary>
    private const float Bleed = 136f / 96;

    /// <param name="icon">The name of an icon; a sprite can also be put on <see cref="Icon"/> later.</param>
    /// <param name="hue">Lagoon if none is given; else honey, leaf, coral, berry or plum.</param>
    public OrbButton(string? icon, Action? onClick = null, float diameter = 94, Hue? hue = null)
        : base(onClick)
    {
        (Size, Name) = (new Vector2(diameter), icon ?? Name);
        Face = Add(new Picture { Width = diameter * Bleed });
        Icon = Add(new Picture { Size = new Vector2(diameter * 0.76f), KeepsAspect = true });
        if (icon is not null) Icon.Key = Kit.IconKey(icon);
        Hue = hue ?? Palette.Lagoon;
    }

    /// <summary>The orb itself, behind the icon.</summary>
    public Picture Face { get; }

    public Picture Icon { get; }

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            ShowHue();
        }
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        ShowHue();
    }

    private void ShowHue()
    {
        Face.Key = $"kit/orb-{(Enabled ? Hue : Palette.Stone).Name}";
        Icon.Alpha = Enabled ? 1 : 0.6f;
    }
}
