/*
 * Draws a row of star slots that can be set at once with Show or lit one by one with FlyIn. A
 * slot's picture key is the only record of whether it is lit, and Lit counts from it.
 */
namespace Tavrino.UI.Home;

/// <summary>The row of stars under a node that has been played.</summary>
public sealed class StarTray : Picture
{
    private const string FullStar = "icons/star";
    private const string EmptyStar = "home/star-slot";
    private const float StarSize = 31;
    private const float Pitch = 26;
    private const float FlySeconds = 0.3f;

    private readonly Picture[] _defaultStars;

    public StarTray(int count)
        : base($"home/star-tray-{count}")
    {
        // Centres the row on the tray: three stars stand at -26, 0 and 26, five run from -52 to
        // 52.
        var left = -(count - 1) * Pitch / 2;
        _defaultStars =
            [.. Enumerable.Range(0, count).Select(i => new Picture(EmptyStar, StarSize).At(left + i * Pitch, 2))];
        AddRange(_defaultStars);
    }

    public int Lit => _defaultStars.Count(slot => slot.Key == FullStar);

    public void Show(int stars)
    {
        foreach (var (index, slot) in _defaultStars.Index()) slot.Key = index < stars ? FullStar : EmptyStar;
    }

    /// <summary>Drops a large star into a slot, which lights as it lands.</summary>
    public void FlyIn(int index)
    {
        if (_defaultStars.ElementAtOrDefault(index) is not { } slot) return;

        // Starting at three times the slot's offset makes the stars close in from a wider fan.
        var star = Add(new Picture(FullStar, StarSize) { Zoom = 3, Rotation = 70 }.At(slot.X * 3, 150));
        star.ScaleTo(1, FlySeconds);
        star.RotateTo(0, FlySeconds);
        // The slot changes only on landing, so Lit leaves out a star still in flight.
        star.MoveTo(slot.Position, FlySeconds).OnComplete(() =>
        {
            slot.Key = FullStar;
            MapEffects.Burst(slot, reach: 0.5f);
            star.Destroy();
        });
    }
}
