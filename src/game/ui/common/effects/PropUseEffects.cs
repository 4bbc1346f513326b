namespace Tavrino.UI.Effect;

/// <summary>The tokens that pop up when a prop is won or used, and then jump to where it counts.</summary>
internal static class PropUseEffects
{
    [Template("FX_PropUse_RollBack")]
    public static Node RollBack() => Token("prop-undo", Palette.Berry);

    [Template("FX_PropUse_PoolItemLine")]
    public static Node PoolItemLine() => Token("prop-item-line", Palette.Leaf);

    [Template("FX_PropUse_AddHp")]
    public static Node AddHp() => Token("prop-heart", Palette.Honey);

    [Template("FX_PropUse_ExtendLine")]
    public static Node ExtendLine() => Token("prop-aim", Palette.Lagoon);

    private static Node Token(string icon, Hue hue) => new()
    {
        Kit.Halo(420, hue.Highlight),
        new OrbButton(icon, diameter: 170, hue: hue) { Interactive = false },
    };
}
