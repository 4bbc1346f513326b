using Tavrino.NativeCore.Event;

namespace Kesmora.UI;

/// <summary>Makes the button that it is on click aloud, report the click, and rest before it takes another.</summary>
public sealed class ButtonHelper(ButtonName buttonName, ViewId viewName) : Component
{
    public const int Unlimited = -1;

    private int currentClickTimes;

    /// <summary>Seconds of rest after a click.</summary>
    public float disableTime { get; init; } = 1;

    /// <summary>How many clicks the button takes in all.</summary>
    public int clickTimes { get; init; } = Unlimited;

    public bool isReportLog { get; init; } = true;

    // The rest locks the button instead of disabling it, so it neither turns grey nor undoes what its view decided.
    public void Reset() => Parent?.InputLocked = false;

    protected override void OnCreate()
    {
        if (Owner is TapButton sounding) sounding.IsSilent = true;
        if (Owner is Button button) button.Clicking += OnButtonClick;
    }

    private void OnButtonClick()
    {
        currentClickTimes++;
        EventBus.Dispatch(EventTags.Audio_BtnClick);
        if (isReportLog) EventManager.INSTANCE.LogButtonClick(ButtonPlace.GetButtonName(buttonName), viewName);

        Owner.InputLocked = true;
        if (clickTimes == Unlimited || currentClickTimes < clickTimes) After(disableTime, Reset);
    }
}
