namespace Tavrino.UI.Common;

/// <summary>A button that makes the click sound. Its children are its look.</summary>
public class TapButton : Button
{
    public TapButton(Action? onClick = null)
        : base(onClick) => Clicking += Sound;

    /// <summary>For a button whose handler makes the sound itself.</summary>
    public bool IsSilent { get; set; }

    private void Sound()
    {
        if (!IsSilent) EventBus.Dispatch(EventTags.Audio_BtnClick);
    }
}
