namespace Tavrino.UI.Setting;

/// <summary>A toggle whose knob, a cue ball, slides between "Off" and "On". Its owner keeps the state.</summary>
public sealed class Switcher : TapButton
{
    private const int Unset = -1;
    private const float AnimTime = 0.15f;
    private const float OnPos = 37;
    private const float OffPos = -OnPos;
    private const float TextOffset = 24;

    private static readonly Colour FocusColor = Colour.White;
    private static readonly Colour BlurColor = Colour.Clear;

    private readonly Plate light = new(Skin.LitPill) { Stretch = Axes.Both };
    private readonly Label onTxt = Word("Kit_On", -TextOffset);
    private readonly Label offTxt = Word("Kit_Off", TextOffset);
    private readonly Picture indicator = new("kit/knob", 88);
    private Tween? tween;

    public Switcher(Action? onClick = null)
        : base(onClick)
    {
        Size = new Vector2(132, 58);
        AddRange([new Plate(Skin.Pill) { Stretch = Axes.Both }, light, onTxt, offTxt, indicator]);
    }

    /// <summary>1 for on, 0 for off, and -1 before the first <see cref="SetSwitched"/>.</summary>
    public int Switched { get; private set; } = Unset;

    public void SetSwitched(bool value, bool animating)
    {
        var state = value ? 1 : 0;
        if (state == Switched) return;

        Switched = state;
        tween?.Complete();
        tween = this.Animate(indicator.X, value ? OnPos : OffPos, AnimTime, Slide).OnComplete(() => Tint(value));
        if (!animating) tween.Complete();
    }

    private static Label Word(string term, float x) => Label.OfTerm(term, Typography.Light.Sized(25)).At(x, 0);

    private void Slide(float x) => (indicator.X, light.Alpha) = (x, (x - OffPos) / (OnPos - OffPos));

    private void Tint(bool on) =>
        (onTxt.Colour, offTxt.Colour) = on ? (FocusColor, BlurColor) : (BlurColor, FocusColor);
}
