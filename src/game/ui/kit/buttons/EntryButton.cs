namespace Tavrino.UI.Common;

/// <summary>An orb on the home screen, with its name on a tag that a count-down can take the place of.</summary>
public sealed class EntryButton : OrbButton
{
    private const float PulseZoom = 0.8f;
    private const float PulseSeconds = 0.8f;

    private readonly Tag caption;
    private readonly Tag clock;
    private readonly CountBadge redDot;
    private Tween? pulse;

    public EntryButton(string icon, string term, Action? onClick = null, Hue? hue = null)
        : base(icon, onClick, diameter: 88, hue)
    {
        Icon.Y = 3;
        caption = Add(Plaque(term));
        clock = Add(Plaque(null));
        redDot = Add(new CountBadge(diameter: 24) { Active = false }.At(35, 33));
        CountDown = null;
    }

    /// <summary>The time that is left, or null to show the name.</summary>
    public string? CountDown
    {
        get => clock.Active ? clock.Label.Text : null;
        set => (clock.Label.Text, clock.Active, caption.Active) = (value ?? "", value is not null, value is null);
    }

    /// <summary>Whether it pulses and wears a red dot, to say that something is waiting.</summary>
    public bool Beckons
    {
        get => redDot.Active;
        set
        {
            if (value == Beckons) return;

            pulse?.Kill();
            (redDot.Active, Zoom) = (value, 1);
            if (value) pulse = this.ScaleTo(PulseZoom, PulseSeconds, Ease.Linear).Loop(yoyo: true);
        }
    }

    private static Tag Plaque(string? term) =>
        new Tag(Palette.Plum, term, height: 28) { Width = 110, Y = -45 }.Configure(tag => tag.Label.MaxWidth = 96);
}
