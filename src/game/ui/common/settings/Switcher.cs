/*
 * Shows a switch with two states and animates the change between them. A tap only calls the
 * owner's handler; the owner then calls SetSwitched with the new value, which slides the knob and
 * swaps the visible word at the end of the slide.
 */
namespace Tavrino.UI.Setting;

/// <summary>A toggle whose knob, a cue ball, slides between "Off" and "On". Its owner keeps the state.</summary>
public sealed class Switcher : TapButton
{
    private const int Unset = -1;
    private const float _animTime = 0.15f;
    private const float _onPos = 37;
    private const float _offPos = -_onPos;
    private const float TextOffset = 24;

    private static readonly Colour _focusColor = Colour.White;
    private static readonly Colour _blurColor = Colour.Clear;

    private readonly Plate light = new(Skin.LitPill) { Stretch = Axes.Both };
    /// <summary>
    /// Each word sits on the side that the knob leaves free: "On" at -24 while the knob is at 37,
    /// "Off" at 24 while it is at -37.
    /// </summary>
    private readonly Label _onTxt = Word("Kit_On", -TextOffset);
    private readonly Label _offTxt = Word("Kit_Off", TextOffset);
    private readonly Picture _indicator = new("kit/knob", 88);
    private int _switched = Unset;
    private Tween? _tween;

    public Switcher(Action? onClick = null)
        : base(onClick)
    {
        Size = new Vector2(132, 58);
        AddRange([new Plate(Skin.Pill) { Stretch = Axes.Both }, light, _onTxt, _offTxt, _indicator]);
    }

    /// <summary>1 for on, 0 for off, and -1 before the first <see cref="SetSwitched"/>.</summary>
    public int Switched => _switched;

    public void SetSwitched(bool value, bool animating)
    {
        var state = value ? 1 : 0;
        // Unset equals neither state, so the first call goes on even for false and puts the knob
        // and the words in place.
        if (state == _switched) return;

        _switched = state;
        // Ends a slide that is still under way, so that two tweens do not pull at the knob and the
        // new one starts from an end position.
        _tween?.Complete();
        _tween = this.Animate(_indicator.X, value ? _onPos : _offPos, _animTime, Slide).OnComplete(() => Tint(value));
        if (!animating) _tween.Complete();
    }

    private static Label Word(string term, float x) => Label.OfTerm(term, Typography.Light.Sized(25)).At(x, 0);

    /// <summary>
    /// The light follows the knob: its alpha is 0 at -37, 37 / 74 = 0.5 at 0 and 1 at 37.
    /// </summary>
    private void Slide(float x) => (_indicator.X, light.Alpha) = (x, (x - _offPos) / (_onPos - _offPos));

    private void Tint(bool on) =>
        (_onTxt.Colour, _offTxt.Colour) = on ? (_focusColor, _blurColor) : (_blurColor, _focusColor);
}
