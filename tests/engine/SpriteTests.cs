/*
 * Compares the pixels per unit of size that a sprite holds with the scale it is shown at.
 */
using SkiaSharp;

namespace Marvolen.Tests.Engine;

public sealed class SpriteTests
{
    /// <summary>One picture of each density that the art is baked at.</summary>
    [Theory]
    [InlineData("hud/spin-ball")]
    [InlineData("kit/panel")]
    [InlineData("hud/ball-socket")]
    public void A_picture_is_decoded_about_as_fine_as_it_is_shown(string key)
    {
        using var rig = new Rig(configure: options => options with { HasDisplay = true });
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Width, (int)Screen.Height));
        using var painter = new Painter(surface);
        var sprite = Sprite.Load(key);

        foreach (var shown in new[] { 1f, 1.6f })
        {
            var held = sprite.ImageFor(painter, shown).Width / sprite.Size.X;
            // The image may be slightly coarser, at most a quarter finer, and not finer than the
            // art. Shown at 1.6 with a density of 2, that allows 1.39 to 2.01.
            Assert.InRange(held, shown / 1.15f, Math.Min(1.25f * shown, sprite.Density) + 0.01f);
        }
    }
}
