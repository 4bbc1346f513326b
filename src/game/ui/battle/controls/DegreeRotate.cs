/*
 * Turns sideways drags on a wheel into small changes of aim. OnDrag moves the ridges, plays a tick
 * at each step and dispatches a signed angle, without keeping the aim itself. Show and Hide slide
 * the wheel between the places worked out by InitPos, so code that moves the wheel must call
 * InitPos again, or Show takes it back to the old place.
 */
using Tavrino.DB;

namespace Tavrino.UI.Battle;

/// <summary>The wheel under the table that turns the aim by small amounts.</summary>
public sealed class DegreeRotate : Node
{
    private const float LeftHandShift = 60;
    private const float SlideSeconds = 0.2f;
    private const float ScrollPerUnit = -0.003f;
    private const float TicksPerScroll = 15;
    private const float FastDrag = 50;
    private const float SlowGain = 0.5f;
    private const float AnglePerUnit = 0.0009f;

    /// <summary>What is added to the gain as a drag gets faster.</summary>
    private static readonly Curve powerCurve = new((0, 0), (0.3f, 0.5f), (1, 1));

    private readonly WheelRidges image = new();
    private readonly Node face = new("Face");
    private bool _intracable = true;
    private Vector2 initPos;
    /// <summary>
    /// With a Y of 30 and a height of 92 this is -122, which puts the wheel's top edge at the
    /// bottom of its parent.
    /// </summary>
    private float offsetY;
    private int lastTick;

    public DegreeRotate()
    {
        (Interactive, DragThreshold) = (true, 0);
        (Anchor, Pivot, Size, Position) = (Align.Bottom, Align.Bottom, new Vector2(366, 92), new Vector2(-30, 30));
        if (DataBase.System.IsOperateAreaInLeft) X += LeftHandShift;
        Add(face.With(new Picture("hud/wheel"), image, new Picture("hud/wheel-cover")));
        // Comes after the left-hand shift, so that the shift is part of the remembered place.
        InitPos();
    }

    public bool IsInteractable => _intracable;

    public void SetInteractable(bool interactable)
    {
        _intracable = interactable;
        HudLayout.ShowAvailable(face, interactable);
    }

    /// <summary>Takes the place where the wheel is now as the one where it shows.</summary>
    public void InitPos() => (initPos, offsetY) = (Position, -(Height + Y));

    public void Show() => SlideTo(initPos);

    public void Hide() => SlideTo(initPos + new Vector2(0, offsetY));

    protected override void OnDrag(PointerEvent pointer)
    {
        if (!_intracable) return;

        var dx = pointer.Delta.X;
        image.offset += dx * ScrollPerUnit;
        var tick = (int)MathF.Round(image.offset * TicksPerScroll);
        // The rounded step changes about every 1 / (15 * 0.003) = 22 units of drag.
        if (tick != lastTick) AudioManager.PlayAudio(ResourceManager.Audio_Battle_DegreeTick, 1);
        lastTick = tick;

        // A drag of 15 gives 0.5 + 0.5 = 1, and one of 50 gives 1.5. The gain ignores direction;
        // dx supplies the sign below.
        var gain = SlowGain + powerCurve.At(MathF.Abs(dx) / FastDrag);
        EventBus.Dispatch(EventTags.UIBattleDegreeChange, gain * dx * AnglePerUnit);
    }

    private void SlideTo(Vector2 place)
    {
        StopTweens();
        this.MoveTo(place, SlideSeconds);
    }
}
