namespace Tavrino.UI.Battle;

/// <summary>A ring of light that bursts from the chosen extension line, and leaves it sparkling.</summary>
[Template(Key)]
public sealed class PropSelectedEffect : Node
{
    public const string Key = "UI_PropSelected_ExtendLine";

    private const float BurstSeconds = 0.5f;

    public PropSelectedEffect()
    {
        var wave = Add(new Picture("fx/shockwave", 240) { Tint = Palette.Honey.Base, Zoom = 0.3f });
        wave.ScaleTo(1, BurstSeconds);
        wave.FadeTo(0, BurstSeconds, Ease.InQuad);
        Add(Kit.Sparkles(120, 120));
    }
}
