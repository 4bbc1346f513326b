/*
 * Wraps an advert button that starts hidden. The screen calls Appear to pop it in and later Beckon
 * to start the shine and the sway.
 */
namespace Tavrino.UI.Settlement;

/// <summary>A result screen's advert button, which springs up and then shines and sways for attention.</summary>
public sealed class AdvertLure : Node
{
    private readonly KitButton button;
    private readonly Shine shine = new() { Active = false };

    public AdvertLure(string term, Action onClick)
    {
        button = Add(Kit.AdvertButton(term, onClick).Named("Advert"));
        button.Add(new Picture("results/button-face") { Tint = Colour.Clear }.With(shine));
        (Size, Active) = (button.Size, false);
    }

    public Label AdText => button.Caption;

    public void Appear()
    {
        // Stops the sway of an earlier Beckon, which would otherwise fight the reset zoom and the
        // new entrance.
        button.StopTweens();
        (Active, shine.Active, button.Zoom) = (true, false, 1);
        button.PoppingIn();
    }

    public void Beckon()
    {
        shine.Active = true;
        button.Breathing(1.04f);
    }
}
