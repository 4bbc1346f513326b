/*
 * Builds the undo button's parts and gives them the appearance of each Look. SwitchState is the
 * one place that stores _state, and it sets the enabling, the glow, the coin's fade and the
 * shaking together, so they cannot disagree. The shake moves the inner _button, while slides move
 * the whole node, so the two do not fight over one position.
 */
namespace Tavrino.UI.Battle;

public sealed partial class RollBackButton
{
    private const float Diameter = 90;
    private const float HiddenDepth = 110;
    private const float IdleCoinAlpha = 120f / 255;
    private const float ShakeDelaySeconds = 0.5f;
    private const float ShakeSeconds = 1.5f;
    private const float _shakeRange = 4;
    private const int ShakesPerSecond = 10;

    private readonly CountBadge TipsDot = new CountBadge("", 32).At(32, -32);
    private readonly CounterPill CoinsGo = new CounterPill("coin", 86, 32).At(4, -50);
    private readonly Node TransitionPs = new Node("Aura").With(Kit.Glow(190), Kit.Sparkles(120, 120));
    private readonly Shine _shiny = new();
    private readonly OrbButton _button;
    private Tween? shaking;

    public RollBackButton()
    {
        (Size, Active) = (new Vector2(Diameter), false);
        _button = new OrbButton("undo", OnRollBackButtonClick, Diameter).With(TipsDot, CoinsGo);
        _button.Face.Add(_shiny);

        // The coin fades while the button is off, and the pill's rim must not show through it.
        CoinsGo.Add(Kit.Icon("coin", CoinsImage.Width).At(Align.Left, CoinsImage.X, 0)).Tint = Palette.Plum.Base;
        // The plum copy was added after the real coin and would cover it.
        CoinsImage.BringToFront();
        AddRange([TransitionPs, _button]);
    }

    private Label Price => CoinsGo.Value;

    private Label AvailableTimes => TipsDot.Value;

    private Picture CoinsImage => CoinsGo.Icon;

    private void SwitchState(Look state)
    {
        _state = state;
        var (canUndo, isCalling) = (state != Look.STATE_INACTIVE, state == Look.STATE_GUIDE);
        (_button.Enabled, _shiny.Active, TransitionPs.Active) = (canUndo, isCalling, isCalling);
        CoinsImage.Alpha = canUndo ? 1 : IdleCoinAlpha;
        // UpdateState may choose the same look again, so the old loop has to end before another
        // starts, or two would move the button at once.
        StopShaking();
        if (isCalling) shaking = _button.Animate(ShakeSeconds, Shake, Ease.Linear).Delayed(ShakeDelaySeconds).Loop();
    }

    private void StopShaking()
    {
        shaking?.Kill();
        // A killed shake leaves the button wherever it was, so it is put back in the middle.
        _button.Position = Vector2.Zero;
    }

    /// <summary>Swings to and fro along a line that keeps turning, and dies away.</summary>
    private void Shake(float progress)
    {
        // Runs from 0 to 15, as half swings for SinPi and as radians for the direction. Halfway it
        // is 7.5, where the swing is at its peak and the offset is 4 * 0.5 = 2 units; at the end
        // both factors reach 0.
        var swings = progress * ShakeSeconds * ShakesPerSecond;
        var (sin, cos) = MathF.SinCos(swings);
        _button.Position = new Vector2(cos, sin) * float.SinPi(swings) * _shakeRange * (1 - progress);
    }
}
