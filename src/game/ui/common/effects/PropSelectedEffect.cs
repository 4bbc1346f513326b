using Tavrino.ConfigModels;

namespace Tavrino.UI.Effect;

/// <summary>The golden frame and glints of a prop that the next battle starts with. It fits its parent.</summary>
[Template("UI_PropSelected_HP", "heart")]
[Template("UI_PropSelected_Hand", "prop-lift")]
[Template("UI_PropSelected_Line", "prop-bend")]
[Template(ExtendLineKey, "prop-aim")]
public sealed class PropSelectedEffect : Node
{
    public const string ExtendLineKey = "UI_PropSelected_ExtendLine";

    /// <param name="icon">Small copies of it rise through the frame.</param>
    public PropSelectedEffect(string icon)
    {
        (Floats, Stretch) = (true, Axes.Both);
        Add(new GlowFrame());
        Add(Kit.Sparkles(0, 0)).Stretch = Axes.Both;
        Add(new Emitter(Kit.IconKey(icon))
        {
            Stretch = Axes.Both,
            Inset = new Vector2(Spacing.Small, Spacing.Large),
            Rate = 1.5f,
            Direction = 90,
            Speed = (30, 60),
            Lifetime = (0.9f, 1.3f),
            ParticleSize = (22, 32),
            Colours = [Colour.White.WithAlpha(0.8f)],
        });
    }

    /// <summary>The pool key of a prop's effect; absent for a prop that has none.</summary>
    public static string? KeyOf(PropType type) => type switch
    {
        PropType.HP => "UI_PropSelected_HP",
        PropType.HAND => "UI_PropSelected_Hand",
        PropType.AIM_LINE => "UI_PropSelected_Line",
        PropType.EXTENDSION_LINE => ExtendLineKey,
        _ => null,
    };
}
