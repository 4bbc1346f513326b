namespace Tavrino.UI.Home;

/// <summary>A quarter of the lamps on a wheel's rim. They light one by one and go out together.</summary>
public sealed class SpinLight : Node
{
    private const int LampCount = 4;
    private const float LampAngle = 22.5f;
    private const float Radius = 260;
    private const float DimAlpha = 0.1f;
    private const int StepMs = 300;

    public SpinLight()
    {
        for (var lamp = 0; lamp < LampCount; lamp++)
        {
            var (sin, cos) = float.SinCosPi((lamp + 0.5f) * LampAngle / 180);
            Add(new Picture("wheel/lamp") { Alpha = DimAlpha }.At(sin * Radius, cos * Radius));
        }
    }

    public void Start() => Chase().Detach();

    private async Task Chase()
    {
        while (true)
        {
            foreach (var lamp in Children)
            {
                lamp.Alpha = 1;
                await Delay(StepMs);
            }

            foreach (var lamp in Children) lamp.Alpha = DimAlpha;
        }
    }
}
