namespace Tavrino.UI.Common;

// A button is named after its term or its icon.
public static partial class Kit
{
    /// <summary>Green: go on.</summary>
    public static KitButton PrimaryButton(string term, Action? onClick, Vector2? size = null) =>
        new(Palette.Leaf, size ?? ButtonSize.Large, onClick, term);

    /// <summary>Blue: the other choice.</summary>
    public static KitButton SecondaryButton(string term, Action? onClick, Vector2? size = null, string? icon = null) =>
        new(Palette.Lagoon, size ?? ButtonSize.Large, onClick, term, icon);

    /// <summary>Red: give something up.</summary>
    public static KitButton DangerButton(string term, Action? onClick, Vector2? size = null, string? icon = null) =>
        new(Palette.Coral, size ?? ButtonSize.Large, onClick, term, icon);

    /// <summary>Purple, with a strip of film: paid for by watching an advert.</summary>
    public static KitButton AdvertButton(string term, Action? onClick, Vector2? size = null) =>
        new(Palette.Berry, size ?? ButtonSize.Large, onClick, term, "advert");

    /// <summary>A coin, and a figure as the caption. To add words, see <see cref="KitButton.WithPrice"/>.</summary>
    public static KitButton PriceButton(int price, Action? onClick, Vector2? size = null) =>
        new KitButton(Palette.Lagoon, size ?? ButtonSize.Small, onClick, icon: "coin")
            .Configure(button => (button.Name, button.Caption.Text) = ("Buy", $"{price}"));

    /// <summary>A small square with one glyph, such as "pause" or "settings".</summary>
    public static KitButton UtilityButton(string icon, Action? onClick, float size = 68, Hue? hue = null) =>
        new(hue ?? Palette.Lagoon, new Vector2(size * 1.06f, size), onClick, icon: icon) { HitMargin = Spacing.Tight };

    public static OrbButton CloseButton(Action? onClick) =>
        new OrbButton("close", onClick, 72, Palette.Coral) { Name = "Close", HitMargin = Spacing.Tight }
            .Configure(button => button.Icon.Zoom = 0.78f);
}
