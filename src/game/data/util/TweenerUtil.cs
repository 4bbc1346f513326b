namespace Tavrino.Utils;

/// <summary>Tweens of a shown number and of a picture's fill.</summary>
public static class TweenerUtil
{
    public static Tween NumTextTweener(Label text, int start, int end, float duration) => text.Animate(
        duration, share => text.Text = StringUtil.FormatNumber((int)Math.Round(double.Lerp(start, end, share))));

    public static Tween NumImageFillTweener(Picture image, float start, float end, float duration) =>
        image.Animate(start, end, duration, fill => image.FillAmount = fill);
}
